using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

/// <summary>
/// One planet flying across the main menu along its curve. A short tap selects it, a long press only
/// holds all planets still; it leaves a second after passing the curve's end.
/// </summary>
public sealed class MainMenuPlanet : Component
{
    /// <summary>The longest press, in seconds, that counts as a tap.</summary>
    public float clickDelay = 0.5f;

    /// <summary>Own seconds since creation.</summary>
    public float timer;

    public float lastPointerDown;
    public int currentTargetIndex;
    public List<Vector2> path = [];
    public bool canMove;
    public MainMenuPlanetManager? planetManager;

    private bool leaving;

    /// <summary>
    /// Builds the path: ten points of the quadratic curve from <paramref name="startPos"/> bent towards
    /// <paramref name="endPos"/> and ending at <paramref name="controlPoint"/>, then that end itself.
    /// </summary>
    public void MovePlanet(Vector3 startPos, Vector3 endPos, Vector2 controlPoint)
    {
        path.Clear();
        var start = new Vector2(startPos.X, startPos.Y);
        var bend = new Vector2(endPos.X, endPos.Y);

        // Summed in single precision, as the curve has always been sampled: this gives t = 0 to 0.9.
        for (var t = 0f; t <= 1; t += 0.1f)
        {
            path.Add(Dyrk.Utility.CaculateBezierCurve(start, bend, controlPoint, t));
        }

        path.Add(controlPoint);
        canMove = true;
    }

    protected override void OnStart()
    {
        var delay = Dice.Range(1f, 3f);
        Tween.Sequence()
            .AppendInterval(delay)
            .Append(Node.PunchScale(new Vector3(0.05f), 0.4f, vibrato: 1, elasticity: 1))
            .Append(Node.PunchScale(new Vector3(0.05f), 0.4f, vibrato: 1, elasticity: 1))
            .Loops(-1)
            .For(Node);
        if (ZanthorelTutorialHandler.instance?.ActiveTutorialManager?.IsTutorialRunning == true && GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = false;
        }
    }

    protected override void OnFrame()
    {
        timer += Time.Delta;
        if (!canMove || planetManager is null)
        {
            return;
        }

        if (currentTargetIndex >= path.Count)
        {
            if (!leaving)
            {
                leaving = true;
                World.Destroy(Node, 1);
            }

            return;
        }

        var target = new Vector3(path[currentTargetIndex], 0);
        Node.Position = MoveTowards(Node.Position, target, planetManager.PlanetSpeed * Time.Delta);
        if (Vector3.Distance(Node.Position, target) < 0.01f)
        {
            currentTargetIndex++;
        }
    }

    protected override void OnPointerPress(PointerInfo pointer)
    {
        if (!Counts(""))
        {
            return;
        }

        lastPointerDown = timer;
        planetManager?.StopMovingPlanet();
    }

    protected override void OnPointerRelease(PointerInfo pointer)
    {
        if (!Counts(Node.Name) || planetManager is null)
        {
            return;
        }

        if (timer - lastPointerDown >= clickDelay)
        {
            planetManager.ResumeMovingPlanet();
        }
        else
        {
            planetManager.OnPlanetSelected(Node, doSilently: false);
        }
    }

    // Taps count only once the chooser has a tutorial (before it, the first run's choice is still open),
    // and, outside the tutorial, not through the interface over the sky.
    private static bool Counts(string ownName) =>
        ZanthorelTutorialHandler.instance?.ActiveTutorialManager is { } tutorial
        && (tutorial.IsTutorialRunning || !Dyrk.Utility.IsPointerOverUIObject(ownName));

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var gap = to - from;
        var length = gap.Length();
        return length <= step || length == 0 ? to : from + (gap / length * step);
    }
}
