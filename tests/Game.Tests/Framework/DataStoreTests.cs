/*
 * Checks how values keyed by Data reach the preference store and how numbers, vectors, colours,
 * lists and transforms convert. The Data calls take no store argument, so the constructor first
 * makes a world current that holds this test's own in-memory store. Storage tests write through
 * the key and read the store, or the reverse, which shows the stored type as well as the value.
 */
using System.Numerics;
using CsCheck;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Framework;

public sealed class DataStoreTests
{
    private readonly InMemoryPreferenceStore store = new();

    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so every case starts with an
    /// empty store.
    /// </summary>
    public DataStoreTests() => new World(new WorldOptions { Preferences = store }).MakeCurrent();

    [Fact]
    public void An_empty_store_reads_the_registered_defaults()
    {
        Assert.Equal(1, Data.Level.I());
        Assert.Equal(50f, Data.Money.F());
        Assert.Equal(50f, Data.BoatPrice.F());
        Assert.Equal(-1, Data.LevelIdx.I());
        Assert.Equal(1, Data.BoughtLands.I());
        Assert.True(Data.IsWin.B());
        Assert.True(Data.IsVibration.B());
        Assert.Equal("Player", Data.PlayerName.Str());
        // Walks the whole enum, so a new Data member without an entry in GameController.Datas
        // fails here.
        Assert.All(Enum.GetValues<Data>(), k => Assert.True(GameController.Datas.ContainsKey(k)));
    }

    [Fact]
    public void Bools_are_stored_as_integers_and_only_one_reads_true()
    {
        Data.IsWin.Set(false);
        // The fallback -5 matches neither stored form, so reading 0 proves that the key was
        // written.
        Assert.Equal(0, store.GetInt("IsWin", -5));
        Assert.False(Data.IsWin.B());
        Data.IsWin.Set(true);
        Assert.Equal(1, store.GetInt("IsWin", -5));
        // The registered default is true, so false here shows that 2 was read and compared with 1,
        // not replaced by the default.
        store.SetInt("IsWin", 2);
        Assert.False(Data.IsWin.B());
    }

    [Fact]
    public void Floats_are_stored_as_floats_and_read_back_exactly()
    {
        Data.Money.Set(123.5f);
        Assert.Equal(123.5f, Data.Money.F());
        Assert.Equal(123.5f, store.GetFloat("Money", -1f));
        Data.Money.Set(0.1f);
        Assert.Equal(0.1f, Data.Money.F());
    }

    [Fact]
    public void A_value_of_the_wrong_type_reads_as_the_default_and_is_not_written_over_a_key()
    {
        store.SetString("Level", "seven");
        Assert.Equal(1, Data.Level.I());
        // Text does not fit an integer key, so this set is dropped and "seven" stays in the store.
        Data.Level.Set("eight");
        Assert.Equal("seven", store.GetString("Level"));
        // Asking for a type other than the key's own throws; it neither converts nor falls back to
        // the default.
        Assert.Throws<InvalidCastException>(() => Data.Level.Get<float>());
    }

    /// <summary>
    /// The third column is what the key reads after the set. Level rows that read 1 are rejected
    /// values: 2.5 has a fraction, 1e12 and long.MaxValue overflow an int, and NaN is no number, so
    /// the default shows. IsWin takes no number, so 0 leaves its default true.
    /// </summary>
    public static TheoryData<Data, object, object> NumericSets => new()
    {
        { Data.Money, 75, 75f },
        { Data.Money, 12.25, 12.25f },
        { Data.Money, 2L, 2f },
        { Data.Level, 2L, 2 },
        { Data.Level, 3.0, 3 },
        { Data.Level, (short)4, 4 },
        { Data.Level, 2.5, 1 },
        { Data.Level, 1e12, 1 },
        { Data.Level, long.MaxValue, 1 },
        { Data.Level, double.NaN, 1 },
        { Data.IsWin, 0, true },
    };

    [Theory]
    [MemberData(nameof(NumericSets))]
    public void Any_number_fits_a_float_key_and_a_whole_one_in_range_fits_an_integer_key(Data key, object value, object read)
    {
        key.Set(value);
        // Reading as object keeps the key's own type, so the int 75 set on Money must come back as
        // the float 75f.
        Assert.Equal(read, key.Get<object>());
    }

    [Fact]
    public void A_key_without_a_registered_default_is_ignored()
    {
        ((Data)99).Set(5);
        // An undefined enum value prints as its number, so "99" is the name a write would have
        // used.
        Assert.False(store.HasKey("99"));
    }

    /// <summary>
    /// Vector parts carry up to seven significant digits, so a third prints as 0.3333333. Exponents
    /// appear at 1E-05 and 1E+07, while 0.0001 and 9999999 stay plain. Colours have three fixed
    /// decimals.
    /// </summary>
    public static TheoryData<string, object> VectorTexts => new()
    {
        { "(1.5, -2)", new Vector2(1.5f, -2f) },
        { "(1, 2, 3)", new Vector3Int(1, 2, 3) },
        { "RGBA(1.000, 0.000, 0.000, 1.000)", new Color(1, 0, 0, 1) },
        { "(0.3333333, 1E-05, 1E+07)", new Vector3(1f / 3f, 1e-5f, 1e7f) },
        { "(0.0001, -0.5, 9999999, 0)", new Vector4(1e-4f, -0.5f, 9999999f, 0f) },
        { "(-4, 0)", new Vector2Int(-4, 0) },
    };

    [Theory]
    [MemberData(nameof(VectorTexts))]
    public void Vectors_and_colours_are_written_in_their_text_form(string expected, object value)
    {
        // Each arm gives the value its static type, which is what picks the Str overload.
        string text = value switch
        {
            Vector2 v => v.Str(),
            Vector2Int v => v.Str(),
            Vector3 v => v.Str(),
            Vector3Int v => v.Str(),
            Vector4 v => v.Str(),
            Color c => c.Str(),
            _ => throw new ArgumentException("unexpected type"),
        };
        Assert.Equal(expected, text);
    }

    [Fact]
    public void Texts_parse_into_vectors_and_colours()
    {
        // Brackets and spaces are optional. A missing or unreadable part becomes 0 and extra parts
        // are dropped, so "(1, x, 3, 9)" gives (1, 0, 3), and a colour without alpha gets alpha 0,
        // not 1.
        Assert.Equal(new Vector3(1.5f, -2f, 0f), "(1.5, -2)".V3());
        Assert.Equal(new Vector2Int(4, 0), "4".V2I());
        Assert.Equal(new Color(1f, 0.5f, 0f, 0f), "RGBA(1.000, 0.500, 0.000)".Col());
        Assert.Equal(new Vector2(1f, 2f), "1, 2".V2());
        Assert.Equal(new Vector3Int(1, 0, 3), "(1, x, 3, 9)".V3I());
        Assert.Equal(new Vector4(1, 2, 3, 4), "( 1 ,2,  3 , 4 )".V4());
        Assert.Equal(new Vector2(0f, 0f), string.Empty.V2());
    }

    [Fact]
    public void Vectors_read_back_after_their_text_form_is_parsed()
    {
        Gen.Float[-1e6f, 1e6f].Select(Gen.Float[-1e6f, 1e6f], Gen.Float[-1e6f, 1e6f]).Sample((x, y, z) =>
        {
            var v = new Vector3(x, y, z);
            Vector3 back = v.Str().V3();
            return Close(v.X, back.X) && Close(v.Y, back.Y) && Close(v.Z, back.Z);
        });
        // Integer vectors must survive the round trip exactly, so no tolerance applies.
        Gen.Int.Select(Gen.Int, Gen.Int).Sample((x, y, z) => new Vector3Int(x, y, z).Str().V3I() == new Vector3Int(x, y, z));

        // The text form rounds floats, so the allowance grows with the value: 0.25 at 250,000, but
        // never less than 1e-6 near zero.
        static bool Close(float a, float b) => MathF.Abs(a - b) <= 1e-6f * MathF.Max(1f, MathF.Abs(a));
    }

    /// <summary>
    /// Six digits give alpha 1; eight take it from the last pair, so 80 is 128 / 255. Any other
    /// length, or a character that is no hex digit, gives all zeros.
    /// </summary>
    [Theory]
    [InlineData("00FF00", 0f, 1f, 0f, 1f)]
    [InlineData("#00ff0080", 0f, 1f, 0f, 128f / 255f)]
    [InlineData("#FF000000", 1f, 0f, 0f, 0f)]
    [InlineData("green", 0f, 0f, 0f, 0f)]
    [InlineData("#12345", 0f, 0f, 0f, 0f)]
    [InlineData("1234567", 0f, 0f, 0f, 0f)]
    [InlineData("x00FF00", 0f, 0f, 0f, 0f)]
    public void Hexadecimal_colours_parse_or_give_clear(string text, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r, g, b, a), text.HexCol());

    [Theory]
    [InlineData(true, true, "#FF0000FF")]
    [InlineData(false, true, "#FF0000")]
    [InlineData(true, false, "FF0000FF")]
    public void Colours_print_in_hexadecimal(bool isA, bool isSharp, string expected) =>
        Assert.Equal(expected, Color.Red.HexStr(isA, isSharp));

    /// <summary>
    /// -0.5 clamps to 00 and 2 to FF; 0.5 * 255 = 127.5 rounds up to 128, which is 80, where
    /// truncation would give 7F.
    /// </summary>
    [Fact]
    public void Hexadecimal_channels_are_rounded_and_clamped() =>
        Assert.Equal("#00FF80", new Color(-0.5f, 2f, 0.5f).HexStr(isA: false));

    [Fact]
    public void Signs_and_number_conversions_follow_their_rules()
    {
        // Zero counts as positive, so Sign gives 1 or -1 here and not 0.
        Assert.Equal(1, 0.Sign());
        Assert.Equal(-1, (-3).Sign());
        Assert.Equal(-1, (-0.5f).Sign());
        Assert.Equal(1, 0f.Sign());
        Assert.Equal(-2, (-2.7f).I());
        Assert.Equal((1, 1, 1f), (true.Sign(), true.I(), true.F()));
        Assert.Equal((-1, 0, 0f), (false.Sign(), false.I(), false.F()));
        // "1.5" is not cut to 1: text that is no whole integer reads as 0.
        Assert.Equal((12, 0, 0), ("12".I(), "1.5".I(), "abc".I()));
        Assert.Equal((1.5f, 0f), ("1.5".F(), "one".F()));
    }

    [Fact]
    public void Vectors_convert_component_by_component_truncating_toward_zero()
    {
        Assert.Equal(new Vector2Int(-2, 3), new Vector3(-2.7f, 3.9f, 1f).V2I());
        Assert.Equal(new Vector4(1, 2, 0, 0), new Vector2(1, 2).V4());
        Assert.Equal(new Vector3(1, 2, 0), new Vector2Int(1, 2).V3());
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), new Vector4(0.1f, 0.2f, 0.3f, 0.4f).Col());
        Assert.Equal(new Vector4(0.1f, 0.2f, 0.3f, 0.4f), new Color(0.1f, 0.2f, 0.3f, 0.4f).V4());
    }

    [Fact]
    public void Lists_and_arrays_join_and_convert()
    {
        Assert.Equal("1, 2, 3", new List<int> { 1, 2, 3 }.Str());
        Assert.Equal("a|b", new[] { "a", "b" }.Str("|"));
        Assert.Equal("(1.5, -2); (0, 1)", new List<Vector2> { new(1.5f, -2f), new(0f, 1f) }.Str("; "));
        // Elements typed as object are still written in the form of their runtime type.
        Assert.Equal("(1, 2, 3), RGBA(1.000, 0.000, 0.000, 1.000)", new object[] { new Vector3Int(1, 2, 3), Color.Red }.Str());
        Assert.Equal([1, 2], new[] { 1, 2 }.Lis());
        Assert.Equal([1, 2], new List<int> { 1, 2 }.Arr());
    }

    [Fact]
    public void Transforms_convert_to_placement_records_in_local_or_world_space()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(1, 0, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("child").Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector3(0, 1, 0);
        child.LocalEulerAngles = new Vector3(0, 90, 0);
        Tf local = child.Tf();
        Tf world = child.Tf(Space.World);
        Assert.Equal(new Vector3(0, 1, 0), local.t);
        Assert.Equal(new Vector3(1, 1, 1), local.s);
        // The parent's scale applies before its position: (0, 1, 0) * 2 + (1, 0, 0) = (1, 2, 0).
        Assert.Equal(new Vector3(1, 2, 0), world.t);
        Assert.Equal(new Vector3(2, 2, 2), world.s);
        Assert.Equal(90f, world.r.Y, 3);
    }
}
