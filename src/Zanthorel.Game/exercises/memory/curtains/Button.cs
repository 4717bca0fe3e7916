using Zanthorel.Engine;

namespace Curtains;

/// <summary>One of the two answer buttons: "same" or "different".</summary>
public sealed class Button : Component
{
    /// <summary>True on the same-answer button.</summary>
    public bool isCorrextButton = true;

    public CurtainsGameManager GameManager = null!;

    protected override void OnStart() =>
        Node.GetComponent<ZanthorelButton>()!.AddClickListener(() => GameManager.OnClickButton(isCorrextButton));
}
