namespace Zanthorel.Engine.Tweens;

public abstract partial class Tween
{
    /// <summary>
    /// Ends the tween where it stands, or at its end with <paramref name="complete"/> (its completion
    /// callbacks run then). Its kill callback runs either way. Killing twice, or from a callback, is harmless.
    /// </summary>
    public void Kill(bool complete = false)
    {
        EndLife(complete);
    }

    /// <summary>Jumps to the end and ends, with its callbacks. An endless tween ends with its current loop.</summary>
    public void Complete()
    {
        if (IsActive && !IsNested)
        {
            Kill(complete: true);
        }
    }

    /// <summary>Goes back to the start values, before the delay, and pauses.</summary>
    public void Rewind()
    {
        if (!IsActive || IsNested)
        {
            return;
        }

        if (HasStarted)
        {
            ShowStart();
        }

        Reset();
        SetPaused(true);
    }

    public void Pause()
    {
        if (IsActive && !IsNested)
        {
            SetPaused(true);
        }
    }

    /// <summary>Goes on after a pause or a rewind.</summary>
    public void Play()
    {
        if (IsActive && !IsNested)
        {
            SetPaused(false);
        }
    }

    /// <summary>Rewinds and plays again from the start of the delay.</summary>
    public void Restart()
    {
        Rewind();
        Play();
    }
}
