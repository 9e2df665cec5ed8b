/*
 * Reads the public static fields of ArmyEditorTexts by reflection and checks that each
 * LocalizationKey is among the English texts of StartContent; a field that isn't a
 * LocalizableString fails the cast.
 */
using System.Reflection;
using Vornhalix.Framework.Texts;
using Vornhalix.Game.Editors.Armies;
using Vornhalix.Game.Tests.Online.Start;

namespace Vornhalix.Game.Tests.Editors.Armies;

public sealed class ArmyEditorTextsTests
{
    [Fact]
    public void Every_text_of_the_army_editor_has_its_english_words()
    {
        var english = StartContent.EnglishTexts();
        var missing = typeof(ArmyEditorTexts)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => ((LocalizableString)f.GetValue(null)!).LocalizationKey)
            .Where(k => !english.ContainsKey(k));
        Assert.Empty(missing);
    }
}
