using System.Text.RegularExpressions;
using module.challenge;
using module.main;
using processData;

namespace Lanfan.Game.Tests;

/// <summary>
/// Where the story sends the player: a function that a script's lines or a talk name in 「」 has a button on the main
/// screen, and a mode that they place in 「挑战」 has a card there, so that the player finds what the story points to.
/// </summary>
public sealed partial class StoryDirectionsTests : TablesTest
{
    [GeneratedRegex("「([^」]+)」")]
    private static partial Regex Quoted();

    [GeneratedRegex("「挑战」里?的([^，。、！？「]+)")]
    private static partial Regex InChallenges();

    private static IEnumerable<(string where, string text)> StoryTexts() =>
        ProcessData.tables.VxScript.DataList
            .SelectMany(script => new[] { script.Des1, script.Des2, script.Des3, script.Des4 }
                .Select(text => ($"script {script.Id}", text ?? "")))
            .Concat(ProcessData.tables.VxTalk.DataList.Select(talk => ($"talk {talk.Id}", talk.Words ?? "")));

    [Fact]
    public void What_the_story_points_to_has_a_button_or_a_card()
    {
        var buttons = new[]
            {
                MainUIFuncV.topRTypes, MainUIFuncV.topR2Types, MainUIFuncV.topLTypes, MainUIFuncV.bottomTypes,
                MainUIFuncV.publicSeaTypes,
            }
            .SelectMany(types => types).Select(type => (int)type).ToHashSet();
        var functions = ProcessData.tables.VxFunctionUnlock.DataList.ToDictionary(row => row.Name, row => row.Id);
        var cards = ChallengeUIChooseV.DailyCards.Select(card => ChallengeUIChooseItem.RowOf(card).name).ToHashSet();
        var texts = StoryTexts().ToList();

        var functionsNamed = texts
            .SelectMany(text => Quoted().Matches(text.text).Select(match => (text.where, name: match.Groups[1].Value)))
            .Select(quote => (quote.where, quote.name, id: functions.GetValueOrDefault(quote.name)))
            .Where(quote => quote.id != 0)
            .ToList();
        var places = texts
            .SelectMany(text => InChallenges().Matches(text.text).Select(match => (text.where, mode: match.Groups[1].Value)))
            .ToList();

        // Lines that name no function and no challenge would leave nothing here to check.
        Assert.NotEmpty(functionsNamed);
        Assert.NotEmpty(places);
        var noButton = functionsNamed.Where(quote => !buttons.Contains(quote.id))
            .Select(quote => $"{quote.where}: 「{quote.name}」");
        var noCard = places.Where(place => !cards.Any(place.mode.StartsWith))
            .Select(place => $"{place.where}: 「挑战」里的{place.mode}");
        Assert.Empty(noButton.Concat(noCard));
    }
}
