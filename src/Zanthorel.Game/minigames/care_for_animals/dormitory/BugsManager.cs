using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Scenes;

/// <summary>
/// The flies of the dormitory. A first pair flies in when the scene starts and is not counted; once
/// the swatting step has set how many counted flies must go, every fly that goes is replaced by a
/// counted one while fewer counted flies are in the room than are still to go, and the last counted
/// fly gone raises <see cref="OnTotalSpawnFinished"/>. At most <see cref="maximumSpawn"/> hover at once.
/// </summary>
public sealed class BugsManager : Component
{
    /// <summary>Seconds between two flies of one spawn.</summary>
    private const float SpawnGap = 0.5f;

    public Template? flyInstance;

    /// <summary>The free places a fly can hover at; a place is taken while its fly is in the room.</summary>
    public List<Node> sceneLocations = [];

    public Action? OnTotalSpawnFinished;
    public bool isLastBugSpawnRight;
    public int overflow;
    public int maximumSpawn = 2;
    public int totalSpawn = -1;

    /// <summary>Counted flies made and not gone yet.</summary>
    public int countedInRoom;

    protected override void OnStart()
    {
        if (overflow == 0)
        {
            if (maximumSpawn <= 1)
            {
                StartRoutine(Spawn(2 - maximumSpawn, manual: false));
            }
            else if (maximumSpawn > 2)
            {
                overflow = maximumSpawn - 2;
            }

            maximumSpawn = 2;
        }

        StartRoutine(Spawn(2, manual: true));
    }

    public void SetTotalSpawn(int totalSpawn, Action? onTotalSpawnFinished)
    {
        this.totalSpawn = totalSpawn;
        OnTotalSpawnFinished += onTotalSpawnFinished;
    }

    /// <summary>A fly has gone: it frees its place and, unless the count is done, is replaced.</summary>
    public void BugDied(Node? sceneLocation, bool isManual)
    {
        if (!isManual)
        {
            totalSpawn--;
            countedInRoom--;
        }

        if (totalSpawn == 0)
        {
            OnTotalSpawnFinished?.Invoke();
            Enabled = false;
            SendTheRestAway();
            return;
        }

        if (sceneLocation is not null)
        {
            sceneLocations.Add(sceneLocation);
        }

        if (overflow == 0)
        {
            StartRoutine(Spawn(1, manual: false));
        }
        else
        {
            overflow--;
        }
    }

    // A fly of the first pair may still hover when the count is done; it leaves with the swatter
    // rather than buzz, out of reach, through the steps that follow.
    private static void SendTheRestAway()
    {
        foreach (var fly in World.FindAll<Fly>())
        {
            fly.FlyAway();
        }
    }

    public void setMaximumSpawnRate(int value)
    {
        if (overflow == 0)
        {
            SpawnRateChanged(value);
        }
    }

    public void SpawnRateChanged(int value)
    {
        if (value > maximumSpawn)
        {
            StartRoutine(Spawn(value - maximumSpawn, manual: false));
        }
        else if (value < maximumSpawn)
        {
            overflow = maximumSpawn - value;
        }

        maximumSpawn = value;
    }

    // A counted fly comes only while fewer are in the room than are still to go, so a room whose last
    // fly was one of the first pair never stands empty before the count is done.
    private bool MaySpawn(bool manual) => manual || countedInRoom < totalSpawn;

    private IEnumerator Spawn(int count, bool manual)
    {
        for (var left = count; left > 0 && MaySpawn(manual) && sceneLocations.Count > 0; left--)
        {
            Make(manual);
            yield return Wait.Seconds(SpawnGap);
        }
    }

    private void Make(bool manual)
    {
        if (flyInstance is null)
        {
            return;
        }

        var place = sceneLocations[Dice.Range(0, sceneLocations.Count)];
        sceneLocations.Remove(place);
        var node = flyInstance.Instantiate(null, new Vector3(isLastBugSpawnRight ? 15 : -15, 0, 0));
        if (node.GetComponent<Fly>() is { } fly)
        {
            fly.bugsManager = this;
            fly.isManualSpawn = manual;
            fly.sceneLocation = place;
        }

        if (!manual)
        {
            countedInRoom++;
        }

        isLastBugSpawnRight = !isLastBugSpawnRight;
    }
}
