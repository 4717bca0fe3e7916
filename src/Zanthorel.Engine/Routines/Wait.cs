namespace Zanthorel.Engine.Routines;

/// <summary>
/// What a routine can yield. Yielding null waits one frame; yielding a <see cref="Routine"/> waits for it
/// to end; yielding an enumerator runs it inside; yielding an <see cref="IRequest"/> waits until it is done.
/// </summary>
public abstract class Wait
{
    internal Wait()
    {
    }

    /// <summary>One frame.</summary>
    public static readonly Wait Frame = new NextFrame();

    /// <summary>Until the current frame has been drawn.</summary>
    public static readonly Wait EndOfFrame = new AfterDrawing();

    /// <summary>Until the next fixed step has run.</summary>
    public static readonly Wait FixedStep = new AfterFixedStep();

    /// <summary>Seconds of game time, which stops while the game is paused.</summary>
    public static Wait Seconds(double seconds) => new ScaledSeconds(seconds);

    /// <summary>Seconds of real time, which runs on through pauses.</summary>
    public static Wait RealSeconds(double seconds) => new RealSecondsWait(seconds);

    /// <summary>Until the condition holds; it is asked once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new Condition(condition, expected: true);

    /// <summary>As long as the condition holds.</summary>
    public static Wait While(Func<bool> condition) => new Condition(condition, expected: false);

    internal sealed class NextFrame : Wait;

    internal sealed class AfterDrawing : Wait;

    internal sealed class AfterFixedStep : Wait;

    internal sealed class ScaledSeconds(double seconds) : Wait
    {
        public double Length { get; } = seconds;
    }

    internal sealed class RealSecondsWait(double seconds) : Wait
    {
        public double Length { get; } = seconds;
    }

    internal sealed class Condition(Func<bool> condition, bool expected) : Wait
    {
        public bool IsMet() => condition() == expected;
    }
}

/// <summary>Something that finishes on its own later, such as a scene load or a web request.</summary>
public interface IRequest
{
    bool IsDone { get; }
}
