using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Physics.Navigation;

namespace Zanthorel.CFA.Truck;

/// <summary>
/// The unseen runner the truck follows: the path agent carries it along the way to the current stop,
/// and while the child holds the finger down the truck takes its place and faces the way it heads.
/// When the finger lifts, the runner comes back to the truck and waits there.
/// </summary>
public sealed class Navigator : Component
{
    public bool doMove;

    public AudioSource? carMoveSource;

    public TruckManager? tm;

    public AudioClip? carMove;

    private PathAgent? agent;

    private bool wakeAgentAtEndOfFrame;

    protected override void OnCreate()
    {
        agent = GetComponent<PathAgent>();
        if (agent is not null)
        {
            agent.IsStopped = !doMove;
        }
    }

    /// <summary>
    /// Starts or stops the run. A stop brings the runner back to the truck and restarts its search at
    /// the frame's end; the agent is held still until the next start, so it never goes on without the truck.
    /// </summary>
    public void SetDoMove(bool move)
    {
        doMove = move;
        if (agent is null)
        {
            return;
        }

        agent.IsStopped = !move;
        if (move)
        {
            return;
        }

        agent.Enabled = false;
        if (tm is not null)
        {
            Node.Position = tm.Node.Position with { Z = Node.Position.Z };
        }

        wakeAgentAtEndOfFrame = true;
    }

    protected override void OnEndOfFrame()
    {
        if (wakeAgentAtEndOfFrame && agent is not null)
        {
            wakeAgentAtEndOfFrame = false;
            agent.Enabled = true;
        }
    }

    protected override void OnFixedStep()
    {
        if (!doMove)
        {
            StopEngineSound();
            return;
        }

        if (tm is not null)
        {
            var direction = DirectionOf(Heading);
            if (direction != TruckManager.Direction.NONE && direction != tm.carDirection)
            {
                tm.SetDirection(direction);
            }

            tm.Node.Position = Node.Position with { Z = tm.Node.Position.Z };
        }

        if (carMoveSource is null)
        {
            carMoveSource = SoundManager.instance?.PlaySound(carMove, Vector3.Zero, 0, true, SoundType.SFX);
        }
    }

    protected override void OnDisable() => StopEngineSound();

    /// <summary>
    /// The runner's turn measured from its y axis, in (-180, 180]: the agent turns its x axis along
    /// the way, so this is the way's heading less a quarter turn.
    /// </summary>
    public float Heading => Normalized(Node.Angle - 90);

    /// <summary>
    /// The way a turn faces on the map's slanted roads; NONE between the windows, where the truck
    /// keeps the way it had.
    /// </summary>
    public static TruckManager.Direction DirectionOf(float z) => z switch
    {
        >= -120 and <= -100 => TruckManager.Direction.SOUTH,
        >= 50 and <= 70 => TruckManager.Direction.NORTH,
        >= -70 and <= -50 => TruckManager.Direction.EAST,
        >= 100 and <= 140 => TruckManager.Direction.WEST,
        _ => TruckManager.Direction.NONE,
    };

    private static float Normalized(float degrees)
    {
        var z = degrees % 360;
        if (z <= -180)
        {
            z += 360;
        }
        else if (z > 180)
        {
            z -= 360;
        }

        return z;
    }

    private void StopEngineSound()
    {
        if (carMoveSource is null)
        {
            return;
        }

        SoundManager.instance?.StopLoopingSound(carMoveSource);
        carMoveSource = null;
    }
}
