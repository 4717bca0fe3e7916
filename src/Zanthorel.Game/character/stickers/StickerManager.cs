using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Storage;

namespace Zanthorel.Spaceship.Sticker;

/// <summary>
/// The sticker area of one spaceship: the surface that holds its stickers, clipped by the hull's mask.
/// It lays out the stored stickers when the spaceship first shows, takes stickers dropped on it, tells
/// whether they differ from the stored ones and stores them.
/// </summary>
public sealed class StickerManager : Component
{
    public const string EmptySaveIdMessage = "Save ID Can't be Empty!!";

    public StickerData? stickerData;

    /// <summary>The recipe of one placed sticker.</summary>
    public Template? stickerTemplate;

    /// <summary>True on a flying spaceship: stickers are only shown, drawn just above the hull, and cannot be picked up.</summary>
    public bool previewMode;

    public StickerObject? currentSticker;

    /// <summary>Heard when a dropped sticker sticks.</summary>
    public Zanthorel.Engine.Audio.AudioClip? stickSound;

    /// <summary>The stored-settings key of this spaceship's stickers.</summary>
    public string SpaceshipSaveID { get; set; } = "";

    /// <summary>The surface that holds the stickers.</summary>
    public Node StickSurface => Node;

    public List<StickerObject> AttachedStickers
    {
        get
        {
            var found = new List<StickerObject>();
            foreach (var child in StickSurface.Children)
            {
                if (!child.IsBeingDestroyed && child.GetComponent<StickerObject>() is { } sticker)
                {
                    found.Add(sticker);
                }
            }

            return found;
        }
    }

    protected override void OnStart() => LoadStickers();

    /// <summary>Places the stored stickers; nothing stored leaves the mask as it was.</summary>
    public void LoadStickers()
    {
        if (ReadStored() is not { Count: > 0 } stored)
        {
            return;
        }

        var mask = Node.GetComponent<SpriteMask>();
        if (mask is not null)
        {
            mask.Enabled = true;
        }

        var catalogue = (stickerData ??= StickerData.Load()).stickerList;
        foreach (var entry in stored)
        {
            if (entry.indexID < 0 || entry.indexID >= catalogue.Count || stickerTemplate is null)
            {
                continue;
            }

            var sticker = stickerTemplate.Instantiate(StickSurface).GetComponent<StickerObject>()!;
            sticker.LoadData(new Vector3(entry.xPos, entry.yPos, entry.zPos), new Vector3(entry.xScale, entry.yScale, entry.zScale), catalogue[entry.indexID], entry.indexID);
            if (previewMode)
            {
                ShowOnly(sticker, mask);
            }
        }
    }

    /// <summary>Stores the stickers now on the surface, at once on disk.</summary>
    public void SaveStickers()
    {
        if (SpaceshipSaveID.Length == 0)
        {
            Log.Error(EmptySaveIdMessage);
            return;
        }

        Store.SetString(SpaceshipSaveID, StickerJson.Write(AttachedStickers.Select(sticker => sticker.Data)));
        Store.Save();
    }

    /// <summary>
    /// True when the stickers on the surface are not the stored ones: another count, or a sticker that
    /// matches no stored one, or (as the stored pairs are counted) a pair count that differs.
    /// </summary>
    public bool CheckStickerChanged()
    {
        var attached = AttachedStickers.Select(sticker => sticker.Data).ToList();
        if (ReadStored() is not { } stored)
        {
            return attached.Count > 0;
        }

        if (attached.Count != stored.Count)
        {
            return true;
        }

        if (attached.Exists(a => !stored.Contains(a)))
        {
            return true;
        }

        var pairs = attached.Sum(a => stored.Count(s => a.Equals(s)));
        return pairs != attached.Count;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.GetComponent<StickerObject>() is { } sticker)
        {
            Take(sticker);
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Node.GetComponent<StickerObject>() is { } sticker && (sticker.UserSelected || sticker.ForceSelected) && sticker != currentSticker)
        {
            Take(sticker);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (currentSticker.IsAlive() && other.Node == currentSticker!.Node)
        {
            currentSticker.OnDragEnded -= ApplySticker;
            currentSticker = null;
        }
    }

    private void Take(StickerObject sticker)
    {
        currentSticker = sticker;
        sticker.OnDragEnded -= ApplySticker;
        sticker.OnDragEnded += ApplySticker;
    }

    private void ApplySticker()
    {
        if (!currentSticker.IsAlive())
        {
            return;
        }

        currentSticker!.StartMaskMode();
        currentSticker.Attach(StickSurface, currentSticker.Node.Position, Vector3.Zero, hasAnimation: false);
        SoundManager.instance?.PlaySound(stickSound, currentSticker.Node.Position);
    }

    /// <summary>Draws a shown-only sticker just above the hull and inside the mask, without a collider to pick it up by.</summary>
    private void ShowOnly(StickerObject sticker, SpriteMask? mask)
    {
        var hull = Node.GetComponentInParent<SpriteRenderer>();
        var layer = hull?.SortingLayer ?? "Default";
        var order = hull?.SortingOrder ?? 0;
        if (mask is not null)
        {
            mask.IsCustomRange = true;
            mask.FrontSortingLayer = layer;
            mask.FrontSortingOrder = order + 6;
            mask.BackSortingLayer = layer;
            mask.BackSortingOrder = -1;
        }

        World.Destroy(sticker.Node.GetComponent<Collider>());
        if (sticker.stickerSprite is { } renderer)
        {
            renderer.SortingLayer = layer;
            renderer.SortingOrder = order + 5;
        }

        sticker.StartMaskMode();
    }

    /// <summary>The stored list; none for an empty key, which is logged.</summary>
    private List<StickerObject.StickerData>? ReadStored()
    {
        if (SpaceshipSaveID.Length == 0)
        {
            Log.Error(EmptySaveIdMessage);
            return null;
        }

        return StickerJson.Read(SpaceshipSaveID);
    }
}
