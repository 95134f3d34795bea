/*
 * Checks stored values and the saving of modules on pause and destruction. The ES types read a
 * stored value when constructed and fall back to the given default if there is none, so a second
 * instance with another default reveals what was stored. The two culture tests make sure that
 * number text written under one language is read correctly under another.
 */
using System.Globalization;
using Pelunor.Engine;
using Pelunor.Engine.Scene;
using Pelunor.Framework.Storage;
using Pelunor.Kit.Persistence;

namespace Pelunor.Kit.Tests.Persistence;

public sealed class PersistenceTests : KitTest
{
    [Fact]
    public void Values_are_stored_at_once_or_when_asked()
    {
        var lives = new ESInt("lives", 7, autoSave: true);
        Assert.Equal(7, new ESInt("lives", 1, autoSave: true).Value);
        lives.OnValueChange += (old, now) => Heard.Add($"{old}>{now}");
        lives.Value = 7;
        lives.Value = 3;
        // Assigning the value it already has still raises the event, hence 7>7.
        AssertHeard("7>7", "7>3");
        Assert.Equal(3, new ESInt("lives", 1, autoSave: false).Value);

        var muted = new ESBool("muted", false, autoSave: false) { Value = true };
        Assert.False(PlayerPrefsAES.hasKey("muted"));
        muted.Save();
        Assert.True(new ESBool("muted", false, autoSave: false).Value);
    }

    [Theory]
    [InlineData("ru-RU")]
    [InlineData("pt-BR")]
    public void Fractions_outlive_a_change_of_language(string language)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(language);
            _ = new ESFloat("volume", 0.75f, autoSave: true);
            _ = new ESDouble("rate", -1.5, autoSave: true);
            // Plain text in the current culture, such as 2,25 with a comma; under en-US it must
            // come back as 2.25 and not as 225.
            PlayerPrefsAES.SetString("old", 2.25.ToString(CultureInfo.CurrentCulture));

            CultureInfo.CurrentCulture = new CultureInfo("en-US");
            Assert.Equal(0.75f, new ESFloat("volume", 0, autoSave: false).Value);
            Assert.Equal(-1.5, new ESDouble("rate", 0, autoSave: false).Value);
            Assert.Equal(2.25, new ESDouble("old", 0, autoSave: false).Value);
        }
        finally
        {
            // The culture belongs to the running thread, so leaving it changed could alter what
            // later code formats there.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Fractions_read_back_as_any_language_wrote_them_before()
    {
        double[] numbers = [-1.5, -2.5e-20, double.NaN, double.NegativeInfinity];
        var misread = new List<string>();
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.AllCultures)
            .DistinctBy(culture => string.Join(' ', numbers.Select(number => number.ToString(culture)))))
        {
            foreach (var number in numbers)
            {
                PlayerPrefsAES.SetString("old", number.ToString(culture));
                PlayerPrefsAES.SetString("oldFloat", ((float)number).ToString(culture));
                var (read, readFloat) = (new ESDouble("old", 0, autoSave: false).Value, new ESFloat("oldFloat", 0, autoSave: false).Value);
                // Equals is needed because NaN == NaN is false, while NaN.Equals(NaN) is true.
                if (!read.Equals(number) || !readFloat.Equals((float)number))
                    misread.Add($"{culture.Name}: \"{number.ToString(culture)}\" read as {read}, {readFloat}");
            }
        }

        Assert.True(misread.Count == 0, string.Join("; ", misread.Take(20)));
    }

    [Fact]
    public void Modules_are_saved_only_after_they_have_loaded()
    {
        // Mod sits on a child node, so the controller has to look below its own node to find it.
        var host = Stage.Add(new Node().With(new ModController()).With(new ModSign()).With(new Node().With(new Mod(Heard))));
        // A pause before the first frame must save nothing, since saving modules that have not
        // loaded could overwrite stored progress with defaults.
        Runtime.Pause(true);
        Game.Frames();
        Runtime.Pause(false);
        AssertHeard("load");
        Assert.Equal("2026-5-14", PlayerPrefsAES.GetString("last_saved_time_signIn"));

        Runtime.Pause(true);
        host.Destroy();
        Game.Frames();
        // One save comes from the pause and the other from the destruction.
        AssertHeard("save", "save");
    }

    private sealed class Mod(List<string> heard) : Component, IMod
    {
        public void Load() => heard.Add("load");

        public void Save() => heard.Add("save");
    }
}
