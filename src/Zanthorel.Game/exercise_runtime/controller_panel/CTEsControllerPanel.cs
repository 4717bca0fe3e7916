using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.UI;

/// <summary>
/// The exercise list's panel that lists every enabled exercise present in the build, each with the
/// parent's on/off switch and a play button that starts it with its tutorial. Its rows exist while it shows.
/// </summary>
public sealed class CTEsControllerPanel : Singleton<CTEsControllerPanel>
{
    /// <summary>One row.</summary>
    public Template prefab = null!;

    /// <summary>Where rows are made before they move into the list.</summary>
    public Node contaner = null!;

    public UiScrollView scroller = null!;
    public ZanthorelButton closeButton = null!;

    /// <summary>When not none, the next fill lists only this ability; the fill sets it back to none.</summary>
    public CognitiveAbility categoryFilter = CognitiveAbility.NONE;

    private readonly List<CTE_GameController_UI> rows = [];

    /// <summary>The rows of the last fill.</summary>
    public List<CTE_GameController_UI> items => rows;

    /// <summary>Whether the build holds the exercise's scene.</summary>
    public static bool HasScene(Game game) => Engine.Current.Scenes.Catalog.Find(game.GetGameNumericName("_")) is not null;

    public void ResetItems()
    {
        RemoveItems();
        Fill();
    }

    protected override void OnStart() => closeButton.onClick += () => Node.SetActive(false);

    protected override void OnEnable() => ResetItems();

    protected override void OnDisable() => RemoveItems();

    private void Fill()
    {
        var filter = categoryFilter;
        categoryFilter = CognitiveAbility.NONE;
        var games = GameContainer.instance?.Games ?? [];
        foreach (var game in games.Where(game => filter == CognitiveAbility.NONE || game.cognitiveAbility == filter).ToList())
        {
            if (game.isEnable && HasScene(game))
            {
                AddRow(game);
            }
        }

        scroller.VerticalNormalizedPosition = 1;
    }

    private void AddRow(Game game)
    {
        var row = prefab.Instantiate(contaner).GetComponent<CTE_GameController_UI>()!;
        row.Init(game, toggle => Utils.ChangeCTEStateByParent(game, toggle.IsOn), () => Play(game));
        rows.Add(row);
        row.Node.SetParent(scroller.Content.Node, keepWorldPose: false);
    }

    private static void Play(Game game) => CTE_LoadManager.instance?.LoadCTE(game, forceShowTutorial: true, level: 0, dbIndex: 1, tutorialCount: 2, forcePlayCTE_EvenDisabled: false);

    private void RemoveItems()
    {
        foreach (var row in rows)
        {
            if (row.IsAlive())
            {
                World.Destroy(row.Node);
            }
        }

        if (scroller.IsAlive())
        {
            foreach (var child in scroller.Content.Node.Children.ToList())
            {
                World.Destroy(child);
            }
        }

        rows.Clear();
    }
}
