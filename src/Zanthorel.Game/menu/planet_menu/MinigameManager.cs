using System.Collections;
using System.Numerics;
using Korvex.Zanthorel;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.UI;

/// <summary>
/// The planet menu: every minigame of the settings is a planet on the orbits of a scrolling view. A
/// chosen planet says its line, takes the spaceship in, and opens its minigame through the loading
/// scene. The close button and the end of the play time leave the menu.
/// </summary>
public sealed partial class MinigameManager : Component
{
    public ZanthorelButton? closeButton;

    /// <summary>One planet: a button and a picture.</summary>
    public Template? planetPrefab;

    /// <summary>The descriptions the planets are matched against, by name.</summary>
    public List<MinigameData> minigameDatas = [];

    /// <summary>Where the menu goes when it closes.</summary>
    public LevelSelector? levelSelector;

    public UiScrollView? gameSystemScroller;
    public GameSceneBottomPanel? gameSceneBottomPanel;
    public IdleScrollerAnimation? scrollerAnimation;
    public ScrollOtherScroller? miniPlanetScrollFollower;
    public Sprite? orbit;

    /// <summary>One orbit: a ring with at least two places for planets (its first two children).</summary>
    public Template? orbitPrefab;

    /// <summary>The planets' buttons, in the order of the settings.</summary>
    public List<ZanthorelButton> miniGameButtons = [];

    private bool isLeaving;

    /// <summary>Leaves for the navigator's scene with a fade.</summary>
    public void Close()
    {
        isLeaving = true;
        levelSelector?.GoToLevel(useTransition: true);
    }

    protected override void OnCreate()
    {
        if (scrollerAnimation is not null)
        {
            scrollerAnimation.CurrentScroller = gameSystemScroller;
            scrollerAnimation.ScrollerDetector = gameSystemScroller?.GetComponent<ScrollDetector>();
        }
    }

    protected override void OnStart()
    {
        var timer = ZanthorelTimerManager.instance;
        if (timer?.timeout == true)
        {
            Close();
            return;
        }

        InitPlanets();
        if (timer is not null)
        {
            timer.onStartSleepMode += Instance_onStartSleepMode;
        }
    }

    protected override void OnEnd()
    {
        if (ZanthorelTimerManager.instance is { } timer)
        {
            timer.onStartSleepMode -= Instance_onStartSleepMode;
        }
    }

    private void Instance_onStartSleepMode() => closeButton?.InvokeOnClick(doItSilently: true);

    private void InitPlanets()
    {
        closeButton?.AddClickListener(Close);
        var offered = ZanthorelSettingsProvider.GetZanthorelSettings().minigameSetting;
        var places = GenerateOrbitLines(offered.Count);
        GenerateMinigameButtons(offered, places);
        foreach (var button in miniGameButtons)
        {
            var planet = button.Node.Add(new MinigameSelectionButton());
            planet.SetData(GetDataByName(button.Node.Name), button);
            planet.onClick += MinigameSelectionButton_onClick;
        }
    }

    /// <summary>n / 2 + 1 orbits; the first offers its second place, every later one both.</summary>
    private List<Node> GenerateOrbitLines(int count)
    {
        var places = new List<Node>();
        if (orbitPrefab is null || gameSystemScroller is null)
        {
            return places;
        }

        for (var k = 1; k <= (count / 2) + 1; k++)
        {
            var ring = orbitPrefab.Instantiate(gameSystemScroller.Content.Node);
            ring.Position = Vector3.Zero;
            ring.Name = "Orbit " + k.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (ring.GetComponent<UiImage>() is { } image)
            {
                image.Sprite = orbit;
                image.SetNativeSize();
            }

            if (k > 1)
            {
                places.Add(ring.GetChild(0));
            }

            places.Add(ring.GetChild(1));
        }

        return places;
    }

    private void GenerateMinigameButtons(List<MinigameName> offered, List<Node> places)
    {
        for (var i = 0; i < offered.Count && planetPrefab is not null; i++)
        {
            var planet = planetPrefab.Instantiate(places[i]);
            planet.LocalPosition = Vector3.Zero;
            if (planet.GetComponent<UiRect>() is { } rect)
            {
                rect.AnchoredPosition = Vector2.Zero;
            }

            planet.Name = offered[i].ToString();
            planet.GetComponent<UiImage>()?.SetNativeSize();
            if (planet.GetComponent<ZanthorelButton>() is { } button)
            {
                miniGameButtons.Add(button);
            }
        }

        miniPlanetScrollFollower?.SetDelay(offered.Count);
    }

    private MinigameData? GetDataByName(string planetName) =>
        minigameDatas.FirstOrDefault(data => data.MinigameTitle.Replace(" ", "", StringComparison.Ordinal) == planetName);

    private void MinigameSelectionButton_onClick(MinigameSelectionButton chosen)
    {
        // A planet with no description has no line and no scene to open: it only bounces.
        if (chosen.data is not { } data || chosen.Button is not { } chosenButton)
        {
            Log.Warning($"Planet menu: {chosen.Node.Name} has no description and opens nothing.");
            return;
        }

        scrollerAnimation?.StopCurrentScrollAnimation();
        scrollerAnimation?.DisableScrollerDetectorTimer();
        scrollerAnimation?.ResetScrollerDetector();
        chosenButton.Interactable = false;
        foreach (var button in miniGameButtons)
        {
            button.Interactable = false;
        }

        var clip = data.Audio;
        SoundManager.instance?.PlayDialog(clip, Node.Position);
        var flight = gameSceneBottomPanel?.FlyToPlanet(chosenButton.Node) ?? 0;
        StartRoutine(OpenAfter(Math.Max(flight, clip?.Length ?? 0), data));
    }

    // The wait ends with the scene; a close or the end of the play time during it cancels the choice.
    private IEnumerator OpenAfter(float seconds, MinigameData data)
    {
        yield return Wait.RealSeconds(seconds);
        if (!isLeaving)
        {
            LoadingSceneManager.SetMinigameToLoad(data);
        }
    }
}
