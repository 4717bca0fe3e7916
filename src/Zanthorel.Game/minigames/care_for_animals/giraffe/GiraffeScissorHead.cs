using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Routines;

/// <summary>
/// The cutting tip of the giraffe's scissors: it keeps its place on the scissors, and a bandage's end it
/// meets is cut a moment later. Contacts while a cut is on its way start no second one.
/// </summary>
public sealed class GiraffeScissorHead : Component
{
    /// <summary>Seconds from the touch to the cut.</summary>
    public const float CutDelay = 0.1f;

    public GiraffeScissor? scissor;
    public Vector3 localPos;

    private bool cutting;

    protected override void OnStart()
    {
        scissor ??= Node.GetComponentInParent<GiraffeScissor>();
        localPos = Node.LocalPosition;
    }

    protected override void OnFrame() => Node.LocalPosition = localPos;

    protected override void OnTriggerEnter(Collider other) => Touch(other);

    protected override void OnCollisionEnter(Contact contact) => Touch(contact.Other);

    private void Touch(Collider? other)
    {
        if (cutting || other?.GetComponent<CuttableBandage>() is not { isCut: false } end)
        {
            return;
        }

        cutting = true;
        StartRoutine(CutSoon(end));
    }

    private IEnumerator CutSoon(CuttableBandage end)
    {
        yield return Wait.Seconds(CutDelay);
        end.Cut();
        scissor?.PlayAnimation();
    }
}
