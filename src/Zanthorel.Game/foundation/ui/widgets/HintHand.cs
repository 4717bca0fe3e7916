using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// A pointing hand that appears and pulses once three seconds have passed since it was switched on,
/// to show a child who has not found the way where to touch. Switched off, it hides and starts again.
/// </summary>
public sealed class HintHand : Component
{
    /// <summary>The name every hint hand's pulse shares.</summary>
    public const string SharedAnimationId = "HintHandAnimationID";

    private const int SecondsBeforeHint = 3;

    /// <summary>Whole seconds counted since the hand was switched on.</summary>
    public float timer;

    /// <summary>Game time of the last counted second; 0 before the first.</summary>
    public float updateTime;

    public string hintAnimationID = SharedAnimationId;
    public bool isTimerEnable = true;

    protected override void OnFrame()
    {
        if (!isTimerEnable)
        {
            return;
        }

        var now = (float)Time.Elapsed;
        if (updateTime == 0)
        {
            updateTime = now;
        }

        if (now - updateTime >= 1)
        {
            updateTime = now;
            timer++;
        }

        if (timer >= SecondsBeforeHint)
        {
            timer = 0;
            isTimerEnable = false;
            Pulse();
        }
    }

    protected override void OnDisable()
    {
        isTimerEnable = true;
        SetImageShown(false);
        Node.LocalScale = Vector3.One;
        Tweening.Kill(SharedAnimationId);
    }

    private void Pulse() =>
        Node.PunchScale(new Vector3(Node.LocalScale.X / 10), 1f, vibrato: 1, elasticity: 0f)
            .Loops(-1)
            .Id(hintAnimationID)
            .OnStart(() => SetImageShown(true));

    private void SetImageShown(bool shown)
    {
        if (GetComponent<UiImage>() is { } image)
        {
            image.Enabled = shown;
        }
    }
}
