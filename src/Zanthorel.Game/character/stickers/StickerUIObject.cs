using Zanthorel.Engine;
using Zanthorel.Engine.UI;

namespace Zanthorel.Spaceship.Sticker;

/// <summary>One entry of a sticker list: its picture, and a tap that sticks a new one on the spaceship shown.</summary>
public sealed class StickerUIObject : Component
{
    public UiImage? stickerImage;

    public ZanthorelButton? button;

    /// <summary>The recipe of the sticker a tap places.</summary>
    public Template? stickerTemplate;

    public StickerModel? stickerModel;

    public int indexID;

    public int IndexID => indexID;

    protected override void OnStart() => button?.AddClickListener(PlaceNewSticker);

    public void SetData(StickerModel stickerModel, int indexID)
    {
        if (stickerImage is not null)
        {
            stickerImage.Sprite = stickerModel.StickerSprite;
        }

        this.stickerModel = stickerModel;
        this.indexID = indexID;
    }

    /// <summary>
    /// Puts a new sticker in the middle of the sticker area of the spaceship being decorated: the show-off
    /// panel's while it is open, else the album's preview. It punches in, unclipped until first dropped.
    /// </summary>
    public void PlaceNewSticker()
    {
        var preview = SpaceshipShowOffPanel.instance?.PreviewSpaceship ?? SpaceshipCustomizationManager.instance?.CurrentPreviewSpaceship;
        if (!preview.IsAlive() || preview!.GetComponentInChildren<StickerManager>() is not { } area || stickerTemplate is null || stickerModel is null)
        {
            return;
        }

        var at = area.Node.Position;
        var made = stickerTemplate.Instantiate(null, at);
        made.LocalEuler = System.Numerics.Vector3.Zero;
        var sticker = made.GetComponent<StickerObject>()!;
        sticker.SetData(stickerModel, indexID);
        sticker.Attach(area.StickSurface, at, System.Numerics.Vector3.Zero, hasAnimation: true);
    }
}
