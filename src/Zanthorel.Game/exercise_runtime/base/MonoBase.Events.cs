public abstract partial class MonoBase
{
    /// <summary>Raised when the child starts the exercise or its tutorial from the start panel.</summary>
    public static event Action? OnGameStarted
    {
        add => Start.Value.onGameStarted += value;
        remove => Start.Value.onGameStarted -= value;
    }

    /// <summary>Raised when the closing sequence of a finished exercise starts.</summary>
    public static event Action? OnCTEFinishedStart
    {
        add => Start.Value.onCTEFinishedStart += value;
        remove => Start.Value.onCTEFinishedStart -= value;
    }

    /// <summary>Raised with the unrounded mapped score (0 to 5) 1.8 s after the closing sequence starts; the host then closes the exercise.</summary>
    public static event Action<float>? OnCTEFinished
    {
        add => Start.Value.onCTEFinished += value;
        remove => Start.Value.onCTEFinished -= value;
    }

    private static void RaiseGameStarted() => Start.Value.onGameStarted?.Invoke();

    private static void RaiseCTEFinishedStart() => Start.Value.onCTEFinishedStart?.Invoke();

    private static void RaiseCTEFinished(float mappedScore) => Start.Value.onCTEFinished?.Invoke(mappedScore);
}
