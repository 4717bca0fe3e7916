using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

namespace Zanthorel.CFA.Truck;

/// <summary>
/// The choice of a rescue truck on a spinning carousel. Each truck picture is named by five letters and
/// its colour ("TruckGreen"), and the colour is read from that name. While the finger is down the glow
/// and the sparkles around the middle truck go, and they come back once it is lifted.
/// </summary>
public sealed class TruckChoose : Component
{
    public string chooseTruckDialogTerm = "";
    public UiImage? GlowFrame;
    public bool isFaded = true;
    public Node? truckChooseParticle;
    public Sprite?[] TruckSprites = [];

    private const float SpinAfter = 0.1f;
    private const float SpinVelocity = 400;
    private const float GlowAlpha = 0.6f;

    private string GlowId => "TruckChooseGlow" + Node.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private SlotController? Slots => GetComponent<SlotController>();

    protected override void OnStart()
    {
        var slots = Slots;
        slots?.Reload(TruckSprites);
        Dialog.Say(chooseTruckDialogTerm);
        if (slots is not null)
        {
            slots.snapped = OnSnapped;
            slots.cellSelected = CellViewSelected;
            Invoker.Do(SpinAfter, () => slots.AddVelocity(SpinVelocity));
        }
    }

    protected override void OnFrame()
    {
        if (Pointer.WasPressedThisFrame)
        {
            FadeGlowOut();
        }
        else if (Pointer.WasReleasedThisFrame)
        {
            GlowBack();
        }
    }

    // The sparkles are drawn over the interface from the world, so they go with the panel.
    protected override void OnDisable() => truckChooseParticle?.SetActive(false);

    protected override void OnEnd() => Tweening.Kill(GlowId);

    public void ToggleGlow()
    {
        if (isFaded)
        {
            GlowBack();
        }
        else
        {
            FadeGlowOut();
        }
    }

    public void FadeGlowOut()
    {
        truckChooseParticle?.SetActive(false);
        Tweening.Kill(GlowId);
        GlowFrame?.FadeTo(0, 0.3f).Id(GlowId);
        isFaded = true;
    }

    /// <summary>The colour a truck picture's name gives: the letter after its first five; none for any other.</summary>
    public static TruckColor? ColourOf(string? spriteName)
    {
        if (spriteName is null || spriteName.Length <= 5)
        {
            return null;
        }

        return char.ToLowerInvariant(spriteName[5]) switch
        {
            'p' => TruckColor.PINK,
            'g' => TruckColor.GREEN,
            'r' => TruckColor.RED,
            _ => null,
        };
    }

    private void CellViewSelected(Node cell)
    {
        var colour = ColourOf(SlotController.ImageOf(cell)?.Sprite?.Name);
        if (colour is { } chosen)
        {
            GameManager.GetInstance()?.TruckChoosed(chosen);
        }

        Store.SetInt(Constants.LastSelectedTruck, (int)(colour ?? TruckColor.PINK));
    }

    private void OnSnapped(int index)
    {
        var cells = Slots?.Cells;
        if (cells is not null && index < cells.Count && cells[index].GetComponentInChildren<UiButton>(includeInactive: true) is { } button)
        {
            button.Interactable = true;
        }

        GlowBack();
    }

    private void GlowBack()
    {
        isFaded = false;
        Tweening.Kill(GlowId);
        if (GlowFrame is null)
        {
            truckChooseParticle?.SetActive(true);
            return;
        }

        GlowFrame.FadeTo(GlowAlpha, 2).Id(GlowId).OnComplete(() => truckChooseParticle?.SetActive(true));
    }
}
