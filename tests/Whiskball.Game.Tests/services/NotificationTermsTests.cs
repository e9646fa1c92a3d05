/*
 * Checks that the shipped translation table lists the five expected languages in order and holds a
 * title and a message for reminders 0 to 9 in each, which makes 100 lookups.
 */
using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Game.Tests.Services;

public sealed class NotificationTermsTests
{
    [Fact]
    public void The_shipped_translations_give_every_reminder_term_in_every_language()
    {
        using var bed = new NotificationTestBed();
        // A fresh engine forgets the bed's table; the next read takes the shipped file.
        _ = new HeadlessHost();
        var table = Localization.Table;

        // The order counts, because the position in this list is the language number passed to
        // TryGet.
        Assert.Equal(["English", "Spanish", "French", "German", "Portuguese"], table.Languages);
        var terms = Enumerable.Range(0, 10).SelectMany(i => new[] { $"noti_title_{i}", $"noti_message_{i}" }).ToList();
        for (var language = 0; language < table.Languages.Count; language++)
            Assert.All(terms, term => Assert.True(table.TryGet(term, language, out _), $"{term} in {table.Languages[language]}"));
    }
}
