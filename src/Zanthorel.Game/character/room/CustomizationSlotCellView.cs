using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;

/// <summary>One cell of the drawer: an outfit's picture and, for a new one, its mark.</summary>
public sealed class CustomizationSlotCellView : Component
{
    public UiImage slotImage = null!;

    public UiImage exclamationMark = null!;

    public ZanthorelButton? button;

    public Action<CustomizationSlotCellView>? selected;

    /// <summary>The outfit picture the cell shows.</summary>
    public Sprite? Picture => slotImage.Sprite;

    public bool IsMarkedNew => exclamationMark.Node.ActiveSelf;

    public void SetData(Sprite customImage, bool isNewUnlocked)
    {
        slotImage.Sprite = customImage;
        slotImage.Color = Color.White;
        exclamationMark.Node.SetActive(isNewUnlocked);
    }

    /// <summary>The cell's button: the mark goes and the list hears of the choice.</summary>
    public void OnSelected()
    {
        exclamationMark.Node.SetActive(false);
        selected?.Invoke(this);
    }

    protected override void OnStart() => button?.AddClickListener(OnSelected);
}
