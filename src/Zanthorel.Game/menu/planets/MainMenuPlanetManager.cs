using System.Numerics;
using Dyrk;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;

/// <summary>
/// Spawns the planets that fly one after another across the main menu, from beyond the left edge to
/// beyond the right along a curve, forever; pressing one holds them all, a tap selects it and the menu
/// sends the spaceship there. The group fades out while the album is open. In the child tutorial it
/// dims the screen around the middle planet and waits for the child to tap it.
/// </summary>
public sealed partial class MainMenuPlanetManager : Singleton<MainMenuPlanetManager>
{
    public Template? planetPrefab;

    /// <summary>At least two, since a pick never repeats the one before.</summary>
    public List<Sprite> planetSprite = [];
    public SpriteRenderer? orbitLine;
    public MainMenuLittlePlanetsManager? littlePlanetsManager;
    public List<float> planetSizeRange = [1];

    /// <summary>Its position bends every planet's curve.</summary>
    public Node? controlPoint;
    public AudioClip? clickSound;
    public float planetNormalInstantiateDelay = 3.2f;
    public float planetNormalSpeed = 1.5f;
    public float planetFastInstantiateDelay = 1;
    public float planetFastSpeed = 4;
    public float planetInstantiateDelay;
    public float planetMoveAnimationDelay = 2;
    public float planetSpeed = 1.5f;
    public bool tutorialClicked;
    public List<Node> planets = [];
    public DyrkRandom dyrkRandom = new(allowRepeatInRow: false);

    /// <summary>True while the spawning routine runs.</summary>
    public bool stopGeneratingPlanets;
    public bool onPlanetSelected;
    public bool canPlanetMove = true;

    /// <summary>Seconds of movement since creation; -1 once a planet was selected.</summary>
    public float timer;
    public Camera? camera;
    public Vector3 rightOutPos;
    public Vector3 leftOutPos;
    public int planetGoFasterCount = 1;
    public int planetGenerateCount;

    private Action<object>? planetSelected;

    /// <summary>Raised with the selected planet's object.</summary>
    public event Action<object>? OnGamePlanetSelected
    {
        add => planetSelected += value;
        remove => planetSelected -= value;
    }

    public float PlanetSpeed
    {
        get => canPlanetMove ? planetSpeed : 0;
        set => planetSpeed = value;
    }

    public void StopMovingPlanet()
    {
        if (canPlanetMove)
        {
            canPlanetMove = false;
        }
    }

    /// <summary>Lets the planets move again after a pause, unless one is selected meanwhile.</summary>
    public void ResumeMovingPlanet()
    {
        if (canPlanetMove)
        {
            return;
        }

        Invoker.Do(planetMoveAnimationDelay, () =>
        {
            if (timer != -1)
            {
                canPlanetMove = true;
                planetSpeed = planetNormalSpeed;
            }
        });
    }

    /// <summary>Selects a planet: the first one only, and not while an overlay is queued outside the tutorial.</summary>
    public void OnPlanetSelected(Node? selectedPlanet, bool doSilently)
    {
        var tutorialRunning = ZanthorelTutorialHandler.instance?.ActiveTutorialManager?.IsTutorialRunning == true;
        if (!selectedPlanet.IsAlive() || onPlanetSelected || (!tutorialRunning && ScreenOverlayManager.instance?.HasActivePanel() == true))
        {
            return;
        }

        canPlanetMove = false;
        if (!doSilently)
        {
            SoundManager.instance.PlaySound(clickSound, Vector3.Zero);
            foreach (var planet in planets.Where(p => p.IsAlive()))
            {
                Tweening.KillTarget(planet);
                planet.PunchScale(new Vector3(0.2f), 0.3f, vibrato: 0, elasticity: 1);
            }
        }

        onPlanetSelected = true;
        timer = -1;
        planetSelected?.Invoke(selectedPlanet!);
    }

    public void GoToMiddlePlanet(bool doSilently) => OnPlanetSelected(MiddlePlanet(), doSilently);

    /// <summary>The planet at the middle of those still flying.</summary>
    public Node? MiddlePlanet()
    {
        planets.RemoveAll(planet => !planet.IsAlive());
        return planets.Count == 0 ? null : planets[planets.Count / 2];
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsDestroyed || Node.IsBeingDestroyed)
        {
            return;
        }

        camera = Camera.Main;
        if (camera is not null)
        {
            var box = Dyrk.Utility.OrthographicBounds(camera);
            var halfWidth = (planetPrefab is null ? 2 : PrefabWidth()) / 2;
            var y = camera.Position.Y;
            leftOutPos = new Vector3(box.X - halfWidth, y, 0);
            rightOutPos = new Vector3(box.X + box.Width + halfWidth, y, 0);
        }

        FadeInPanel();
    }

    protected override void OnFrame()
    {
        if (timer != -1 && canPlanetMove)
        {
            timer += Time.Delta;
        }
    }

    private float PrefabWidth()
    {
        var probe = planetPrefab!.Instantiate();
        var width = probe.GetComponent<SpriteRenderer>()?.Sprite?.WorldSize.X ?? 2;
        World.DestroyNow(probe);
        return width;
    }
}
