/*
 * Checks that a label with a Translator takes its words, reading direction and alignment from the
 * current UI culture, by setting that culture before the world is built and putting it back
 * afterwards.
 */
using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Services.Localization;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Hud;

public class CultureTests
{
    /// <summary>
    /// With automatic alignment the centred label moves to the side where its script starts.
    /// Without it the Hebrew label keeps its centre alignment but still reads right to left.
    /// </summary>
    [Theory]
    [InlineData("de-DE", true, "Freischalten", false, TextAnchor.MiddleLeft)]
    [InlineData("he-IL", true, "פתיחה", true, TextAnchor.MiddleRight)]
    [InlineData("he-IL", false, "פתיחה", true, TextAnchor.MiddleCenter)]
    [InlineData("en-US", true, "Unlock", false, TextAnchor.MiddleLeft)]
    public void The_process_culture_picks_the_words_and_the_direction(string culture, bool autoAlignment, string unlock, bool rightToLeft, TextAnchor alignment)
    {
        // The culture outlives the test, so it is restored in the finally block even when an
        // assertion fails.
        var before = CultureInfo.CurrentUICulture;
        CultureInfo.CurrentUICulture = new CultureInfo(culture);
        try
        {
            using var world = TestGame.Create();
            var go = new GameObject(world, "Label");
            var text = go.AddComponent<Text>(t => t.alignment = TextAnchor.MiddleCenter);
            go.AddComponent<Translator>(t => { t.key = "unlock"; t.autoAlignment = autoAlignment; });
            world.Step(1f / 60f);
            Assert.Equal(unlock, text.text);
            Assert.Equal(rightToLeft, text.rightToLeft);
            Assert.Equal(alignment, text.alignment);
        }
        finally
        {
            CultureInfo.CurrentUICulture = before;
        }
    }
}
