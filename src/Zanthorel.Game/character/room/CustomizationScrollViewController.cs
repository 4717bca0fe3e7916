using System.Numerics;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.UI;

/// <summary>The drawer's scrolling list of outfits: one cell a picture, a new-item mark on an earned outfit not yet worn.</summary>
public sealed class CustomizationScrollViewController : Component
{
    /// <summary>The stored mark of an outfit chosen once, followed by its picture's name.</summary>
    public const string ChosenKeyPrefix = "customIsNew_";

    /// <summary>Each cell's length along the list.</summary>
    public const float CellSize = 300;

    public Sprite[] _data = [];

    public UiRecyclingList scroller = null!;

    public ClothDrawer drawer = null!;

    public AudioClip? clickSound;

    public int GetNumberOfCells => _data.Length;

    public float GetCellViewSize => CellSize;

    /// <summary>Shows <paramref name="sprites"/> from the top of the list.</summary>
    public void Reload(Sprite[] sprites)
    {
        _data = sprites;
        scroller.RowSize = GetCellViewSize;
        scroller.Count = GetNumberOfCells;
        scroller.Refresh();
        scroller.View.NormalizedPosition = new Vector2(0, 1);
    }

    public void AddVelocity(float amount) => scroller.View.Velocity = new Vector2(0, amount);

    /// <summary>True for an outfit that must be earned and has not been chosen yet.</summary>
    public bool IsNewUnlocked(string name) => drawer.IsCustomLocked(name) && !Store.HasKey(ChosenKeyPrefix + name);

    public static void SaveUnlockCustom(string name) => Store.SetInt(ChosenKeyPrefix + name, 1);

    protected override void OnCreate() => scroller.BindRow = GetCellView;

    private void GetCellView(Node row, int dataIndex)
    {
        if (row.GetComponent<CustomizationSlotCellView>() is not { } cell || dataIndex >= _data.Length)
        {
            return;
        }

        var picture = _data[dataIndex];
        cell.SetData(picture, IsNewUnlocked(picture.Name));
        cell.selected = OnCellSelected;
    }

    private void OnCellSelected(CustomizationSlotCellView cell)
    {
        if (cell.Picture is not { } picture)
        {
            return;
        }

        SaveUnlockCustom(picture.Name);
        SoundManager.instance.PlaySound(clickSound, Vector3.Zero);
        if (drawer.GetSkinName(picture) is { Length: > 0 } skin)
        {
            CharacterCustomizationManager.instance?.ChangeCloth(skin, enableParticle: true);
        }
    }
}
