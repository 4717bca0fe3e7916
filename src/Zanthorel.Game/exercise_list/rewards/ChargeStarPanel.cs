using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// An overlay that flies the fuel stars stored as pending along a curve into the star counter, one
/// progress point each, and clears the pending count when the last has arrived.
/// </summary>
public sealed class ChargeStarPanel : Singleton<ChargeStarPanel>, IScreenOverlay
{
    public const string PLAYER_STAR_COUNT = "ChargeStarPanel_PlayerStarCount";

    /// <summary>Seconds each star takes along its path.</summary>
    private const float StarFlightSeconds = 2;

    public Template? fuelParticle;

    public Template? fuelParticleSpawn;

    public AudioClip? fuelHitFuelTank;

    public UserStarCollectedUI? UserStarCollectedUI;

    /// <summary>The control points of the stars' curve, in order; the counter is added as the end.</summary>
    public List<Node> fuelMoveControlPoints = [];

    public int priority;

    public List<Type> killPanels = [];

    public Action? OnStarPanelClosed;

    /// <summary>The image's colour while the panel shows.</summary>
    public Color backGroundAlpha = new(0, 0, 0, 0.6f);

    public int starCount;

    public List<Type> KillPanel => killPanels;

    public int Priority => priority;

    private UiImage? Image => Node.GetComponent<UiImage>();

    /// <summary>Queues the panel for a positive number of pending stars.</summary>
    public void ShowPanel(int stars)
    {
        if (stars <= 0)
        {
            return;
        }

        starCount = stars;
        ScreenOverlayManager.instance?.AddOverlay(new InterfaceReference(this));
    }

    public float StartPanel()
    {
        if (UserStarCollectedUI is not null)
        {
            fuelMoveControlPoints.Add(UserStarCollectedUI.Node);
        }

        if (Image is { } image)
        {
            image.Enabled = true;
            image.ColorTo(backGroundAlpha, 1).OnComplete(LaunchStars);
        }
        else
        {
            LaunchStars();
        }

        return 2 + (0.2f * starCount) + 3;
    }

    public float DestroyPanel()
    {
        starCount = 0;
        if (Image is { } image)
        {
            image.ColorTo(new Color(0, 0, 0, 0), 1).OnComplete(() =>
            {
                image.Enabled = false;
                OnStarPanelClosed?.Invoke();
            });
        }
        else
        {
            OnStarPanelClosed?.Invoke();
        }

        return 1;
    }

    /// <summary>
    /// The star's path: ten points of each cubic curve through four control points (the fourth starts
    /// the next curve), then the last control point; the moves share the flight time evenly.
    /// </summary>
    public static List<Vector3> StarPath(IReadOnlyList<Vector3> controlPoints)
    {
        var points = new List<Vector3>(controlPoints);
        var path = new List<Vector3>();
        while (points.Count >= 4)
        {
            // Summed in single precision, t stops at 0.9: each curve gives ten points.
            for (var t = 0f; t <= 1; t += 0.1f)
            {
                var at = Dyrk.Utility.CalculateCubicBezierCurve(Flat(points[0]), Flat(points[1]), Flat(points[2]), Flat(points[3]), t);
                path.Add(new Vector3(at, 0));
            }

            points.RemoveRange(0, 3);
        }

        if (controlPoints.Count > 0)
        {
            path.Add(controlPoints[^1] with { Z = 0 });
        }

        return path;
    }

    public void MoveStar(Node star, int index, float delay, float totalAnimationLength, Action<int> onAnimationCompleted)
    {
        var path = StarPath([.. fuelMoveControlPoints.Where(point => point.IsAlive()).Select(point => point.Position)]);
        var sequence = Tween.Sequence().For(this);
        sequence.AppendInterval(delay);
        foreach (var point in path)
        {
            sequence.Append(star.MoveTo(point, totalAnimationLength / path.Count).Ease(Ease.Linear));
        }

        sequence.OnComplete(() => onAnimationCompleted(index));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Store.GetInt(PLAYER_STAR_COUNT, 0) is var pending and > 0)
        {
            ShowPanel(pending);
        }
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    private void LaunchStars()
    {
        if (fuelParticle is null || fuelMoveControlPoints.Count == 0)
        {
            return;
        }

        for (var i = 0; i < starCount; i++)
        {
            var star = fuelParticle.Instantiate(Node.Parent);
            star.Position = fuelMoveControlPoints[0].Position;
            MoveStar(star, i, 0.5f * i, StarFlightSeconds, index => StarArrived(star, index));
        }
    }

    private void StarArrived(Node star, int index)
    {
        SoundManager.instance?.PlaySound(fuelHitFuelTank, Vector3.Zero);
        if (fuelParticleSpawn is not null)
        {
            var burst = fuelParticleSpawn.Instantiate(Node.Parent);
            burst.Position = star.Position;
            burst.LocalScale *= 2;
            World.Destroy(burst, 2);
        }

        World.Destroy(star);
        ZanthorelProgressManager.instance?.AddProgress(1);
        if (index + 1 == starCount)
        {
            Store.SetInt(PLAYER_STAR_COUNT, 0);
            ScreenOverlayManager.instance?.CloseCurrentPanel(Node);
        }
    }
}
