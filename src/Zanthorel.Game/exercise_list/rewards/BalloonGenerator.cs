using System.Numerics;
using Korvex.Utility;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// The balloon rain over the list: the screen dims, balloons of random colours rise from the spawn
/// points for a while, and a tap pops them. <see cref="OnTimeUp"/> tells when spawning has stopped and
/// the last balloon has gone. Balloons and their bursts are recycled.
/// </summary>
public sealed partial class BalloonGenerator : Singleton<BalloonGenerator>
{
    /// <summary>A balloon is done once its y passes this, out of sight above the list.</summary>
    private const float GoneHeight = 6;

    /// <summary>Raised when spawning has stopped and the last balloon is gone.</summary>
    public Action? OnTimeUp;

    public Template? balloonPrefab;

    public Template? particlePrefab;

    public UiImage? background;

    /// <summary>The balloons' looks; at least one.</summary>
    public List<Sprite> balloonSpriteLibraryAssets = [];

    /// <summary>Where balloons appear; a switched-off point is resting.</summary>
    public List<Node> rainObjectSpawnPoints = [];

    public float spawnPointCoolDown = 0.4f;

    /// <summary>Rising speed in world units a second, x the least, y the most.</summary>
    public Vector2 balloonSpeedRange = new(2, 3.5f);

    /// <summary>Start delay in seconds of the balloons after the first wave.</summary>
    public Vector2 firstDelayRange = new(0.2f, 1.2f);

    public AudioClip? balloonPop;

    public AudioClip? balloonSpawnSound;

    public float balloonSpawnSoundVolume = 0.5f;

    /// <summary>Alpha of the dimming layer during the rain, 0 to 255.</summary>
    public float backgroundFadeInValue = 150;

    public int balloonPrefabPopulate = 20;

    public int balloonParticlePrefabPopulate = 15;

    public int generatedBalloon;

    public bool spawnBalloon;

    public bool checkAllBalloonGone;

    public List<BalloonRainObject> balloonObjectList = [];

    public AudioSource? balloonSpawnSoundAudioSource;

    private NodePool? balloons;

    private NodePool? particles;

    /// <summary>Starts a rain that spawns balloons for <paramref name="duration"/> seconds.</summary>
    public void SpawnBalloon(float duration)
    {
        if (background is not null)
        {
            background.Node.SetActive(true);
            background.Color = background.Color.WithAlpha(0);
            background.RaycastTarget = true;
        }

        balloonSpawnSoundAudioSource = SoundManager.instance?.PlaySound(balloonSpawnSound, Vector3.Zero, loop: true);
        if (balloonSpawnSoundAudioSource is not null)
        {
            balloonSpawnSoundAudioSource.Volume *= balloonSpawnSoundVolume;
        }

        OnTimeUp += StopBalloonSpawnSound;
        void Begin()
        {
            spawnBalloon = true;
            GenerateBalloon();
            Invoker.Do(duration, () =>
            {
                spawnBalloon = false;
                checkAllBalloonGone = true;
            });
        }

        if (background is null)
        {
            Begin();
            return;
        }

        background.FadeTo(backgroundFadeInValue / 255, 0.5f).OnComplete(Begin);
    }

    /// <summary>Gives a popped balloon back; nothing for one already gone.</summary>
    public void ReleaseBalloon(Balloon balloon)
    {
        var index = balloonObjectList.FindIndex(record => record.gameObject == balloon.Node);
        if (index < 0)
        {
            return;
        }

        balloonObjectList.RemoveAt(index);
        balloons?.Return(balloon.Node);
    }

    /// <summary>The pop's sound and burst, where the balloon was.</summary>
    public void OnBalloonPopStart(Vector3 position)
    {
        SoundManager.instance?.PlaySound(balloonPop, Vector3.Zero);
        PlayParticle(position);
    }

    /// <summary>Empties both pools, the balloons and bursts in use included.</summary>
    public void ReleaseObjectPool()
    {
        balloons?.Clear();
        particles?.Clear();
        balloonObjectList.Clear();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        balloons = MakePool("Balloon Pool", balloonPrefab, balloonPrefabPopulate);
        particles = MakePool("Pop Pool", particlePrefab, balloonParticlePrefabPopulate);
    }

    protected override void OnFrame()
    {
        balloonObjectList.RemoveAll(record => !record.gameObject.IsAlive());
        if (spawnBalloon)
        {
            GenerateBalloon();
        }

        Rise();
        if (!spawnBalloon && checkAllBalloonGone && balloonObjectList.Count == 0)
        {
            EndRain();
        }
    }

    protected override void OnEnd()
    {
        StopBalloonSpawnSound();
        ReleaseObjectPool();
        OnTimeUp = null;
        base.OnEnd();
    }

    private NodePool? MakePool(string name, Template? template, int count)
    {
        if (template is null)
        {
            return null;
        }

        var pool = new Node(name, Node).Add(new NodePool { Template = template });
        pool.Prefill(count);
        return pool;
    }

    private long WallMilliseconds => (long)(Time.WallElapsed * 1000);

    private void GenerateBalloon()
    {
        var free = rainObjectSpawnPoints.FindAll(point => point.IsAlive() && point.ActiveSelf);
        if (free.Count == 0 || balloons is null || balloonSpriteLibraryAssets.Count == 0)
        {
            return;
        }

        var point = free[Dice.Range(0, free.Count)];
        var balloon = TakeFrom(balloons, point.Position);
        generatedBalloon++;
        var delay = generatedBalloon <= rainObjectSpawnPoints.Count ? 0 : Dice.Range(firstDelayRange.X, firstDelayRange.Y);
        var speed = Dice.Range(balloonSpeedRange.X, balloonSpeedRange.Y);
        balloonObjectList.Add(new BalloonRainObject(balloon, WallMilliseconds + (long)(delay * 1000), speed));
        balloon.GetComponent<Balloon>()?.SetData(balloonSpriteLibraryAssets[Dice.Range(0, balloonSpriteLibraryAssets.Count)]);
        point.SetActive(false);
        Invoker.Do(delay + spawnPointCoolDown, () =>
        {
            if (point.IsAlive())
            {
                point.SetActive(true);
            }
        });
    }

    private void Rise()
    {
        var now = WallMilliseconds;
        var gone = new List<BalloonRainObject>();
        foreach (var record in balloonObjectList)
        {
            if (record.startDropTime > now)
            {
                continue;
            }

            var node = record.gameObject;
            node.Position += new Vector3(0, record.speed * Time.Delta, 0);
            if (node.Position.Y > GoneHeight)
            {
                gone.Add(record);
            }
        }

        foreach (var record in gone)
        {
            balloonObjectList.Remove(record);
            balloons?.Return(record.gameObject);
        }
    }

    private void EndRain()
    {
        checkAllBalloonGone = false;
        if (background is not null)
        {
            // The list takes taps again as soon as the rain is over; the fading dim must not swallow them.
            var dim = background;
            dim.RaycastTarget = false;
            dim.FadeTo(0, 0.1f).OnComplete(() => dim.Node.SetActive(false));
        }

        generatedBalloon = 0;
        OnTimeUp?.Invoke();
    }

    private void PlayParticle(Vector3 position)
    {
        if (particles is null)
        {
            return;
        }

        var burst = TakeFrom(particles, position);
        foreach (var system in burst.GetComponentsInChildren<ParticleSystem>())
        {
            system.SortingLayer = "Overlay";
            system.SortingOrder = short.MaxValue;
            system.Play();
        }

        particles.Return(burst, 3);
    }

    // Balloons stay in the list's scene and on its layer, so they go out of sight with the list while
    // an exercise runs over it.
    private Node TakeFrom(NodePool pool, Vector3 position)
    {
        var node = pool.Get(position, Node);
        node.Layer = Node.Layer;
        return node;
    }

    private void StopBalloonSpawnSound()
    {
        if (balloonSpawnSoundAudioSource is not null)
        {
            SoundManager.instance?.StopLoopingSound(balloonSpawnSoundAudioSource);
            balloonSpawnSoundAudioSource = null;
        }
    }

    /// <summary>One live balloon: from when it rises (wall-clock milliseconds) and how fast.</summary>
    public sealed class BalloonRainObject(Node gameObject, long startDropTime, float speed)
    {
        public Node gameObject = gameObject;

        public long startDropTime = startDropTime;

        public float speed = speed;
    }
}
