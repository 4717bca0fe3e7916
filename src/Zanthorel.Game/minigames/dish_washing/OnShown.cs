using Zanthorel.Engine;

/// <summary>Tells whoever asked each time its object comes into view.</summary>
public sealed class OnShown : Component
{
    public Action? shown;

    protected override void OnEnable() => shown?.Invoke();
}
