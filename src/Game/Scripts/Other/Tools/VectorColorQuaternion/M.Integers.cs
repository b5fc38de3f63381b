using System.Numerics;

namespace SushiBelt.Game;

/// <summary>Integer sequences, divisors, counting and powers of two.</summary>
public static partial class M
{
    public static int Fibonacci(int n)
    {
        if (n < 2) return n;
        int previous = 0;
        int current = 1;
        for (int i = 2; i <= n; i++) (previous, current) = (current, previous + current);
        return current;
    }

    /// <summary>
    /// Euclid's algorithm; if either is 0 the other is returned. Signs are ignored past that check; the one
    /// divisor too large for an int, 2^31 of two int.MinValue, wraps to int.MinValue.
    /// </summary>
    public static int GCD(int a, int b)
    {
        if (a == 0) return b;
        if (b == 0) return a;
        // Magnitudes keep the remainder loop from cycling on negative arguments; unsigned, so int.MinValue has one.
        uint x = (uint)Math.Abs((long)a);
        uint y = (uint)Math.Abs((long)b);
        while (x != 0 && y != 0)
        {
            if (x > y) x %= y;
            else y %= x;
        }
        return unchecked((int)(x == 0 ? y : x));
    }

    public static int LCM(int a, int b) => a == 0 || b == 0 ? 0 : a * b / GCD(a, b);

    /// <summary>n! in 32-bit integers (wrapping on overflow); 1 for n below 2.</summary>
    public static int Factorial(int n)
    {
        int product = 1;
        for (int i = 2; i <= n; i++) product *= i;
        return product;
    }

    public static float Permutation(int n, int k) => (float)Factorial(n) / Factorial(n - k);

    public static float Combination(int n, int k) => (float)Factorial(n) / (Factorial(k) * Factorial(n - k));

    /// <summary>The prime with zero-based index n (0 gives 2); a negative n gives 2.</summary>
    public static int Prime(int n)
    {
        int found = -1;
        int candidate = 1;
        while (found < n)
        {
            candidate++;
            if (IsPrime(candidate)) found++;
        }
        return Math.Max(candidate, 2);
    }

    public static bool IsPrime(int n)
    {
        if (n < 4) return n > 1;
        for (int k = 2; k <= n / 2; k++)
        {
            if (n % k == 0) return false;
        }
        return true;
    }

    public static bool IsPow2(float v) => BitOperations.IsPow2((int)v);

    /// <summary>The power of two at or above v; 0 for v below 1.</summary>
    public static int NxtPow2(float v)
    {
        int i = (int)v;
        return i < 1 ? 0 : (int)BitOperations.RoundUpToPowerOf2((uint)i);
    }

    /// <summary>The nearer of the powers of two around v, the larger on a tie; 0 for v below 1.</summary>
    public static int CloPow2(float v)
    {
        int i = (int)v;
        int next = NxtPow2(i);
        int previous = next >> 1;
        return next - i <= i - previous ? next : previous;
    }

    public static int Min(int a, int b) => Math.Min(a, b);
    public static int Max(int a, int b) => Math.Max(a, b);
    public static float Min(float a, float b) => MathF.Min(a, b);
    public static float Max(float a, float b) => MathF.Max(a, b);

    /// <summary>The smallest element; an empty array gives 0.</summary>
    public static int Min(params int[] vals) => vals.Length == 0 ? 0 : vals.Min();

    public static int Max(params int[] arr) => arr.Length == 0 ? 0 : arr.Max();

    public static float Min(params float[] vals) => vals.Length == 0 ? 0f : vals.Min();

    public static float Max(params float[] arr) => arr.Length == 0 ? 0f : arr.Max();

    /// <summary>Truncating integer division where a zero divisor gives 0.</summary>
    internal static int DivOr0(int a, int b) => b == 0 ? 0 : a / b;
}
