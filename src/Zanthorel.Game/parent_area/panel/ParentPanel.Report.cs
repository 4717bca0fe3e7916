/*
 * Builds the report tab from the stored exercise and minigame results. InitHomePanel stops early
 * when there are too few exercise results; otherwise it writes the count, then the best skill, the
 * podium and the earned skills. GetSkillPanelValue has to run before FillEarnedSkillList, since it
 * fills tagCountDic and mostPlayedTagList, which the list reads. The podium does not use them: it
 * counts abilities from the exercise results itself. Games are keyed by stored name throughout and
 * translated only when shown.
 */
using System.Globalization;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

public sealed partial class ParentPanel
{
    public const string MostPlayedChartTextTerm = "ParentPanelMostPlayedChartText";

    public Node? noDataPopupGameObject;
    public ZanthorelButton? noDataPopupCloseButton;
    public TextLabel? cteDonePanelValueTextGameObject;
    public TextLabel? bestSkillPanelValueTextGameObject;
    public TextLabel? bestSkillPanelDescriptionTextGameObject;
    public Node? emptyChartGO;
    public Node? mainChartGO;
    public TextLabel? mostPlayedChartLeftBarText;
    public UiImage? mostPlayedChartLeftBarImage;
    public TextLabel? mostPlayedChartMiddleBarText;
    public UiImage? mostPlayedChartMiddleBarImage;
    public TextLabel? mostPlayedChartRightBarText;
    public UiImage? mostPlayedChartRightBarImage;
    public List<TextLabel> mostPlayedChartTopThreeListFirstElementTitles = [];
    public List<TextLabel> mostPlayedChartTopThreeListFirstElementDescriptions = [];
    public Node? mostSkillEmptyGO;
    public Node? mostSkillMainGO;
    public UiScrollView? mostSkillEarnedScrollView;
    public UiScrollView? emptyMostSkillEarnedScrollView;
    public Template? mostSkillEarnedScrollViewItemPrefab;
    public ZanthorelButton? openSupportButton;
    /// <summary>
    /// Plays by tag and then by game name. A game with two tags adds one play under each, so the
    /// totals of the tags can exceed the number of results.
    /// </summary>
    public Dictionary<string, Dictionary<string, int>> tagCountDic = [];
    /// <summary>
    /// Tags with their total plays, smallest first, so the best tag is the last one and TakeLast
    /// gives the leaders.
    /// </summary>
    public List<KeyValuePair<string, int>> mostPlayedTagList = [];

    /// <summary>Fills the report: the count of finished exercises, the best skill, the most played abilities and the earned skills.</summary>
    public void InitHomePanel()
    {
        openSupportButton?.AddClickListener(() => Device.OpenAddress(SUPPORT_ADDRESS));
        var count = Utils.GetAllGameReports().Count;
        // The threshold itself is enough: a count equal to the minimum hides the popup and fills
        // the report.
        noDataPopupGameObject?.SetActive(count < minimumCTEDataCount);
        if (count < minimumCTEDataCount)
        {
            // Below the minimum the label shows 0, not the few results there are.
            SetFromTerm(cteDonePanelValueTextGameObject, text => string.Format(CultureInfo.InvariantCulture, text, 0));
            LayOut(emptyMostSkillEarnedScrollView);
            return;
        }

        // The count replaces the first character of the translated text, which therefore must have
        // one. With 12 results, a text such as "0 done" becomes an enlarged 12 followed by "
        // done".
        SetFromTerm(cteDonePanelValueTextGameObject, text => string.Create(CultureInfo.InvariantCulture, $"<size=200%>{count}</size>") + text[1..]);
        // This call also fills the tag counts used further down. Without a best tag the skill
        // labels, the podium and the earned list keep their present state.
        if (GetSkillPanelValue() is not { } best)
        {
            return;
        }

        if (bestSkillPanelValueTextGameObject is not null)
        {
            bestSkillPanelValueTextGameObject.Color = new Color(0, 0, 0, 1);
            bestSkillPanelValueTextGameObject.Text = TranslateTag(best.tag);
        }

        // The suffix selects another term, the label's own name followed by Filled, whose text
        // takes the play count and the game's name.
        SetFromTerm(bestSkillPanelDescriptionTextGameObject, term => string.Format(CultureInfo.InvariantCulture, term, best.playedCount, GetLocalizedGameName(best.gameName)), "Filled");
        FillMostPlayedChart();
        FillEarnedSkillList();
    }

    /// <summary>The tag with the most plays and its most played game; none without exercise results.</summary>
    public MostSkillEarnedData? GetSkillPanelValue()
    {
        var games = Utils.GetAllGameReports();
        // Minigame results alone are not enough for a best skill, although they are counted below
        // once there is an exercise result.
        if (games.Count == 0)
        {
            return null;
        }

        // Counting starts from an empty dictionary, so calling this again does not add the same
        // results twice.
        tagCountDic = [];
        foreach (var result in Utils.GetAllMinigameReports())
        {
            // A result whose id does not parse to a minigame name, or whose minigame is not in the
            // list, is passed over.
            if (Enum.TryParse<MinigameName>(result.gameID, out var name) && minigameDatas.Find(data => data.EnumMinigameName == name) is { } minigame)
            {
                Count(minigame.tags, minigame.PersianMinigameName);
            }
        }

        // Indexing the exercises by id once saves a search through them for every result. For a
        // duplicate id TryAdd keeps the first exercise, where Add would throw.
        var byId = new Dictionary<string, global::Game>();
        foreach (var game in GameContainer.instance?.Games ?? [])
        {
            byId.TryAdd(game.GetGameNumericName("_"), game);
        }

        foreach (var result in games)
        {
            if (result.gameID is { } id && byId.TryGetValue(id, out var game))
            {
                Count(game.tags, game.GameName ?? "");
            }
        }

        if (tagCountDic.Count == 0)
        {
            return null;
        }

        // For example, a tag with games played 2 and 1 times totals 3 and another with one game
        // played 5 times totals 5. The list is then 3, 5, and the second tag wins with that game
        // and 5 plays. The sort is stable, so of equal totals the one met later wins.
        mostPlayedTagList = [.. tagCountDic.Select(pair => new KeyValuePair<string, int>(pair.Key, pair.Value.Values.Sum())).OrderBy(pair => pair.Value)];
        var bestTag = mostPlayedTagList[^1].Key;
        var bestGame = tagCountDic[bestTag].OrderBy(pair => pair.Value).Last();
        return new MostSkillEarnedData(bestTag, bestGame.Key, bestGame.Value);
    }

    /// <summary>The podium of the three most played abilities, the most played in the middle.</summary>
    public void FillMostPlayedChart()
    {
        // A list rather than a dictionary, because the order in which abilities first appear
        // decides ties below.
        var counts = new List<KeyValuePair<int, int>>();
        foreach (var result in Utils.GetAllGameReports())
        {
            if (ReportRecords.AbilityOf(result) is not { } ability)
            {
                continue;
            }

            var at = counts.FindIndex(pair => pair.Key == ability);
            if (at < 0)
            {
                counts.Add(new(ability, 1));
            }
            else
            {
                counts[at] = new(ability, counts[at].Value + 1);
            }
        }

        // A podium needs three different abilities; with fewer, the charts are left as they are.
        if (counts.Count < 3)
        {
            return;
        }

        mainChartGO?.SetActive(true);
        emptyChartGO?.SetActive(false);
        // Counts of A 4, B 2, C 4 and D 1 sort to D, B, A, C; the last three reversed are C, A, B.
        // Of two equal counts, the ability met later therefore stands higher.
        var top = counts.Select((pair, order) => (pair, order)).OrderBy(entry => entry.pair.Value).ThenBy(entry => entry.order).Select(entry => entry.pair).TakeLast(3).Reverse().ToList();
        // The order follows the ranking: first place in the middle, second on the left, third on
        // the right.
        TextLabel?[] bars = [mostPlayedChartMiddleBarText, mostPlayedChartLeftBarText, mostPlayedChartRightBarText];
        for (var i = 0; i < top.Count; i++)
        {
            var (ability, count) = (top[i].Key, top[i].Value);
            SetText(bars[i], count.ToString(CultureInfo.InvariantCulture));
            // The title and description lists may hold fewer than three labels; a missing one
            // comes back null and SetText skips it.
            SetText(mostPlayedChartTopThreeListFirstElementTitles.ElementAtOrDefault(i), Utils.CognitiveToString((CognitiveAbility)ability));
            SetText(mostPlayedChartTopThreeListFirstElementDescriptions.ElementAtOrDefault(i), string.Format(CultureInfo.InvariantCulture, Terms.Translate(MostPlayedChartTextTerm), count));
        }
    }

    /// <summary>The three tags played most, largest first, each with its most played game.</summary>
    public void FillEarnedSkillList()
    {
        if (mostPlayedTagList.Count == 0 || mostSkillEarnedScrollView is null || mostSkillEarnedScrollViewItemPrefab is null)
        {
            LayOut(emptyMostSkillEarnedScrollView);
            return;
        }

        mostSkillMainGO?.SetActive(true);
        mostSkillEmptyGO?.SetActive(false);
        // The three are taken from the end of the ascending list and then turned round. Totals of
        // 1, 3, 4 and 6 give 6, 4, 3.
        foreach (var (tag, _) in mostPlayedTagList.TakeLast(3).OrderByDescending(pair => pair.Value))
        {
            var entry = mostSkillEarnedScrollViewItemPrefab.Instantiate(mostSkillEarnedScrollView.Content.Node);
            entry.LocalScale = TurnedBack(entry.Parent!);
            // The most played game is picked the same way as in GetSkillPanelValue, so the best
            // tag names the same game in both places.
            var game = tagCountDic[tag].OrderBy(pair => pair.Value).Last().Key;
            entry.GetComponent<MostSkillEarnedScrollViewItem>()!.SetData(GetTagIcon(tag), TranslateTag(tag), GetLocalizedGameName(game), GetGameIconByName(game));
        }

        LayOut(mostSkillEarnedScrollView);
    }

    /// <summary>The tag's name in the current language; empty for a tag not on the list.</summary>
    public string TranslateTag(string tag) =>
        Utils.GetTagsAndAgeRanges()?.FindTag(tag) is { } found ? Terms.Translate(found.ID, optional: true) : "";

    /// <summary>
    /// An unknown tag gives null, and the row then keeps the icon it already has.
    /// </summary>
    public Sprite? GetTagIcon(string tagName) => Utils.GetTagsAndAgeRanges()?.FindTag(tagName)?.icon;

    /// <summary>An exercise's or a minigame's name in the current language; empty, and logged, for a name of neither.</summary>
    public string GetLocalizedGameName(string gameName)
    {
        // Exercises are searched first, so a name shared with a minigame resolves to the exercise,
        // as it does in GetGameIconByName.
        if (GameContainer.instance?.Games.Find(game => game.GameName == gameName) is { } exercise)
        {
            return exercise.GetLocalizedGameName();
        }

        if (minigameDatas.Find(data => data.PersianMinigameName == gameName) is { } minigame)
        {
            return Utils.GetLocalizedMinigameName(minigame.EnumMinigameName);
        }

        Log.Error("ParentPanel GetLocalizedName: Failed To Find Localized Name Of Game: " + gameName);
        return "";
    }

    /// <summary>
    /// The game's own icon comes first and tile art stands in for a missing one. A name of neither
    /// kind gives null, for which the row hides its image.
    /// </summary>
    public Sprite? GetGameIconByName(string gameName)
    {
        if (GameContainer.instance?.Games.Find(game => game.GameName == gameName) is { } exercise)
        {
            return exercise.GameIcon ?? TileArt.ForExercise(exercise.GetGameNumericName("_")).Picture;
        }

        return minigameDatas.Find(data => data.PersianMinigameName == gameName) is { } minigame ? minigame.GameIcon ?? TileArt.ForMinigame(minigame, MinigameIconStructure.ContentBlockType.Grid).Picture : null;
    }

    private static void SetText(TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    /// <summary>Writes a text made from the label's own term, when it carries one; the term stops rewriting the label.</summary>
    private static void SetFromTerm(TextLabel? label, Func<string, string> fill, string suffix = "")
    {
        // A label without a TermLabel keeps its text, as there is no term to build from.
        if (label?.Node.GetComponent<TermLabel>() is not { } term)
        {
            return;
        }

        term.Enabled = false;
        label.Text = fill(Terms.Translate(term.Term + suffix));
    }

    private void Count(IEnumerable<string> tags, string gameName)
    {
        foreach (var tag in tags)
        {
            // The first play of a tag creates its inner dictionary, and the first play of a game
            // starts from 0.
            var games = tagCountDic.TryGetValue(tag, out var found) ? found : tagCountDic[tag] = [];
            games[gameName] = games.GetValueOrDefault(gameName) + 1;
        }
    }

    // The rows are mirrored, so they are put at their reading start once they are filled.
    private static void LayOut(UiScrollView? list)
    {
        if (list is null)
        {
            return;
        }

        var rightToLeft = Terms.IsRightToLeft;
        list.Content.Pivot = new System.Numerics.Vector2(rightToLeft ? -1 : 0, 0);
        list.HorizontalNormalizedPosition = rightToLeft ? 1 : 0;
    }

    /// <summary>The scale that turns an entry of a mirrored row back to read the right way; none in a plain row.</summary>
    public static System.Numerics.Vector3 TurnedBack(Node content) =>
        content.LocalScale.X < 0 ? new System.Numerics.Vector3(-1, 1, 1) : System.Numerics.Vector3.One;

    /// <summary>A tag, its most played game and how often that game was played.</summary>
    public sealed record MostSkillEarnedData(string tag, string gameName, int playedCount);
}
