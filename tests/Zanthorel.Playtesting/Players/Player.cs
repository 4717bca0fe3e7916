using System.Collections;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// An automatic player: a routine that plays one target to its end. It may read the scene to learn
/// the answer, but it acts only through pointer and key events at screen positions, the way a mouse
/// does, so it fails when the answer is off screen, covered or cannot be touched. The host steps it
/// once before each frame; it yields null to wait a frame, or one of its actions.
/// </summary>
public abstract partial class Player
{
    private HeadlessRun? run;
    private Random? chance;
    private readonly List<string> notes = [];

    /// <summary>The run being played.</summary>
    public HeadlessRun Run => run ?? throw new InvalidOperationException($"{GetType().Name} is not playing a run.");

    public PlaySettings Settings { get; private set; } = new();

    /// <summary>What the player is doing, for the message when it fails.</summary>
    public string Doing { get; protected set; } = "starting";

    /// <summary>The player's own choices, from the run's seed, apart from the game's dice so watching never changes the game.</summary>
    protected Random Chance => chance ??= new Random(unchecked((Run.Seed * 7919) + 17));

    /// <summary>How many levels the target has; --level max plays the last and --level each plays them all.</summary>
    public virtual int Levels => 1;

    /// <summary>What the player found worth telling besides passing or failing, such as figures it measured.</summary>
    public IReadOnlyList<string> Notes => notes;

    /// <summary>Called when a key moment is reached, with its name; the host takes a picture then.</summary>
    public event Action<string>? MomentReached;

    /// <summary>Set-up before the start scene loads, such as the stored level to play at. Nothing by default.</summary>
    public virtual void Prepare(HeadlessRun target)
    {
    }

    /// <summary>The play, from the start scene to the target's end.</summary>
    public abstract IEnumerator Play();

    /// <summary>Makes the player play <paramref name="target"/> with <paramref name="settings"/>.</summary>
    public void Attach(HeadlessRun target, PlaySettings settings)
    {
        run = target;
        Settings = settings;
        chance = null;
    }

    /// <summary>Plays until the routine ends; fails when it has not after <paramref name="timeLimitSeconds"/>.</summary>
    public void PlayToEnd(double timeLimitSeconds) => RunSteps(Play(), timeLimitSeconds, "to finish");

    /// <summary>
    /// The steps that bring the target from its start scene to where it is played, to measure it
    /// there; none where the start scene is that place.
    /// </summary>
    public virtual IEnumerator? OpenToPlay() => null;

    /// <summary>Takes the steps of <see cref="OpenToPlay()"/>, if any, within <paramref name="timeLimitSeconds"/> of game time.</summary>
    public void RunOpening(double timeLimitSeconds)
    {
        if (OpenToPlay() is { } steps)
        {
            RunSteps(steps, timeLimitSeconds, "to open its target");
        }
    }

    private void RunSteps(IEnumerator steps, double timeLimitSeconds, string what)
    {
        var routine = new RoutineStack(steps);
        void Turn() => routine.Step();
        Run.BeforeFrame += Turn;
        try
        {
            Run.RunUntil(() => routine.IsDone, timeLimitSeconds, $"{GetType().Name} {what} (last: {Doing})");
        }
        finally
        {
            Run.BeforeFrame -= Turn;
        }
    }

    /// <summary>Marks a moment worth a picture, such as a round's end.</summary>
    protected void Moment(string name)
    {
        Doing = $"at the moment \"{name}\"";
        MomentReached?.Invoke(name);
    }

    /// <summary>Adds a line to the run's report.</summary>
    protected void Note(string text) => notes.Add(text);

    /// <summary>Fails the run when <paramref name="condition"/> does not hold.</summary>
    protected void Expect(bool condition, string problem)
    {
        if (!condition)
        {
            throw Run.Fail($"{GetType().Name}: {problem}");
        }
    }

    /// <summary>True now and then when the player was asked to make mistakes.</summary>
    protected bool ErrsNow(double probability = 0.3) => Settings.Mistakes && Chance.NextDouble() < probability;

    public override string ToString() => GetType().Name;
}
