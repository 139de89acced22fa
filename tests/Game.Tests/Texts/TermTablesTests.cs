/*
 * Checks that the language tables hold the same keys, with en-US as the reference, and that once
 * registered they let Localization switch language and translate.
 */
using Sleighbound.Content.Texts;
using Sleighbound.Engine.Core;
using L10n = Sleighbound.Packages.Localization.Localization;

namespace Sleighbound.Game.Tests.Texts;

public class TermTablesTests
{
    [Fact]
    public void Every_language_holds_every_english_term_with_a_text()
    {
        // Single also fails the test when en-US is missing or listed twice.
        var english = TermTables.All.Single(t => t.Code == "en-US").Terms.Keys.ToHashSet();
        foreach (var (code, _, terms) in TermTables.All)
        {
            // SetEquals looks both ways, so a leftover key fails as well as a missing one, and the
            // message lists both.
            Assert.True(english.SetEquals(terms.Keys), $"{code} differs: missing {string.Join(", ", english.Except(terms.Keys))}; extra {string.Join(", ", terms.Keys.Except(english))}");
            Assert.All(terms, t => Assert.False(string.IsNullOrWhiteSpace(t.Value), $"{code} {t.Key} is empty"));
        }
    }

    [Theory]
    [InlineData("en-US", "English", "Play")]
    [InlineData("zh-CN", "中文", "开始")]
    [InlineData("es-ES", "Español", "Jugar")]
    [InlineData("pt-BR", "Português", "Jogar")]
    public void Registered_tables_give_each_language_its_own_texts(string code, string name, string play)
    {
        TermTables.Register();
        var localization = L10n.Of(new Runtime());

        // Checked first, so a refused language is not mistaken for a wrong text below.
        Assert.True(localization.SetLanguage(code));

        Assert.Equal(name, localization.NameOf(code));
        Assert.Equal(play, localization.Translate("Menu/Play"));
    }
}
