using System.Numerics;
using Korvex.Utility;
using Zanthorel.CFA.Therapy.Deer;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy;

/// <summary>
/// The scan line of the examination scanner: dragged down, it uncovers the scanned area; let go at 95 %
/// or more it finishes with a check mark and a praise, else it springs back.
/// </summary>
public sealed class FinalScannerMask : Component
{
    /// <summary>The share of the way at which a scan counts as complete.</summary>
    public const float CompleteAt = 0.95f;

    public SpriteRenderer? maskSprite;
    public MouseEventHandler? yellowLine;
    public Node? pivot;
    public Node? targetPoint;
    public Node? check;
    public string bravoDialogTerm = "";
    public AudioClip? checkSound;
    public Camera? mainCamera;

    private string PivotTweens => "FinalScannerMask_" + Node.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnCreate()
    {
        if (yellowLine is not null)
        {
            yellowLine.onMouseDrag += OnLineDragged;
            yellowLine.onMouseUp += OnLineReleased;
        }

        if (pivot is not null)
        {
            pivot.LocalScale = new Vector3(1, 0.1f, 1);
        }

        PlaceLine();
        mainCamera ??= Camera.Main;
    }

    /// <summary>How far the pointer has pulled the line: 0 at the pivot, 1 at the target point, unclamped.</summary>
    public float ScannedValue()
    {
        var camera = mainCamera ?? Camera.Main;
        if (camera is null || pivot is null || targetPoint is null)
        {
            return 0;
        }

        var pointer = camera.ScreenToWorld(Pointer.Position);
        var span = targetPoint.Position.Y - pivot.Position.Y;
        return span == 0 ? 0 : (pointer.Y - pivot.Position.Y) / span;
    }

    /// <summary>What a release at <paramref name="value"/> does: true finishes the scan; the seconds are the tween's.</summary>
    public static (bool Completes, float Seconds) ReleaseAt(float value) =>
        value >= CompleteAt ? (true, 1.1f - MathF.Min(value, 1)) : (false, value);

    private void OnLineDragged(MouseEventHandler handler)
    {
        if (pivot is null)
        {
            return;
        }

        Tweening.Kill(PivotTweens);
        pivot.LocalScale = new Vector3(1, Math.Clamp(ScannedValue(), 0, 1), 1);
        PlaceLine();
    }

    private void OnLineReleased(MouseEventHandler handler)
    {
        if (pivot is null)
        {
            return;
        }

        var value = ScannedValue();
        var (completes, seconds) = ReleaseAt(value);
        if (!completes)
        {
            pivot.ScaleYTo(0.1f, seconds).Ease(Ease.OutBounce).OnUpdate(PlaceLine).Id(PivotTweens);
            return;
        }

        pivot.ScaleYTo(1, seconds).Ease(Ease.OutElastic).OnUpdate(PlaceLine).Id(PivotTweens);
        handler.Enabled = false;
        handler.SetEnableCollider(false);
        check?.SetActive(true);
        var said = Dialog.Say(bravoDialogTerm);
        Invoker.Do(said, () => ExamineAnimal.instance?.SetExamineAnimalEnd());
        SoundManager.instance?.PlaySound(checkSound, Node.Position);
        Node.Parent?.GetComponent<ExamineScanner>()?.ExitAnimation(2);
    }

    private void PlaceLine()
    {
        if (maskSprite is null || yellowLine is null)
        {
            return;
        }

        var local = maskSprite.LocalBounds;
        var a = maskSprite.Node.LocalToWorld(new Vector3(local.X, local.Y, 0));
        var b = maskSprite.Node.LocalToWorld(new Vector3(local.XMax, local.YMax, 0));
        yellowLine.Node.Position = new Vector3((a.X + b.X) / 2, MathF.Min(a.Y, b.Y), 0);
    }
}
