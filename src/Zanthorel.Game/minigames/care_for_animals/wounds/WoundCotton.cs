using Zanthorel.Engine.Input;

namespace Zanthorel.CFA.Therapy.Deer;

/// <summary>The soaked cotton: the first time it is taken out of the jar, the jar goes.</summary>
public sealed class WoundCotton : SelectableObjects
{
    public bool isJarOut;

    protected override void OnPointerPress(PointerInfo pointer)
    {
        base.OnPointerPress(pointer);
        if (isJarOut)
        {
            return;
        }

        isJarOut = true;
        Node.SetParent(null);

        // Out of the jar, the cotton's own hint takes over from the jar's.
        if (GetComponent<IdleHint>() is { } hint)
        {
            hint.Enabled = true;
        }

        HealMaterialJar.instance?.ExitAnimation();
    }
}
