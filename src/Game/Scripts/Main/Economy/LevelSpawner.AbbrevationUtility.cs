using System.Globalization;

namespace SushiBelt.Game;

public sealed partial class LevelSpawner
{
    /// <summary>The one formatter of every money amount the game shows.</summary>
    public static class AbbrevationUtility
    {
        /// <summary>
        /// <paramref name="n"/> as a short text in the current culture: whole numbers up to 1000, then one or two
        /// decimals with K, M, B, T, Q, AA or QA. No unit: callers append "$", "/Fish" or "$/Sec".
        /// </summary>
        public static string AbbreviateNumber(float n) => AbbreviateNumber(n, CultureInfo.CurrentCulture);

        // Each suffix divides by its own power of ten, so 2e12 reads 2.00T rather than 20.00T.
        internal static string AbbreviateNumber(float n, IFormatProvider culture)
        {
            if (n > 1e21f) return Scaled(n / 1e21f, "0.0", "QA", culture);
            if (n > 1e18f) return Scaled(n / 1e18f, "0.00", "AA", culture);
            if (n > 1e15f) return Scaled(n / 1e15f, "0.00", "Q", culture);
            if (n > 1e12f) return Scaled(n / 1e12f, "0.00", "T", culture);
            if (n > 1e9f) return Scaled(n / 1e9f, "0.00", "B", culture);
            if (n >= 1e6f) return Scaled(n / 1e6f, "0.0", "M", culture);
            if (n > 1000f) return Scaled(n / 1000f, "0.0", "K", culture);
            return n.ToString("0", culture);
        }

        private static string Scaled(float value, string format, string suffix, IFormatProvider culture) =>
            value.ToString(format, culture) + suffix;
    }
}
