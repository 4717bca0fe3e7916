using System.Numerics;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Spaceship.Sticker;

/// <summary>The pictures of the planet menu and the minigame loading scene, and the child's spaceship they both show.</summary>
internal static class PlanetMenuArt
{
    public static Sprite? Picture(string name) => Sprites.Get("art/planet_menu/" + name);

    /// <summary>The planet drawn for a minigame; a plain planet of the menu for one without a drawing.</summary>
    public static Sprite? PlanetOf(string minigame) =>
        Sprites.Get("art/planet_menu/planet-" + minigame.ToLowerInvariant(), optional: true) ?? Sprites.Get("art/menu/planet-purple");

    /// <summary>
    /// The spaceship the child flies, with the character in its dome, for looking at only: its stickers
    /// show, but nothing on it takes a touch.
    /// </summary>
    public static Node ChildsSpaceship(string name, Vector3 at, float scale)
    {
        var holder = new Node(name) { Position = at, LocalScale = new Vector3(scale) };
        var catalogue = SpaceshipData.Load();
        var stored = Zanthorel.Engine.Storage.Store.GetString(SpaceShipManager.SpaceShipStringKey, "") ?? "";
        var row = catalogue.Find(stored) ?? catalogue.spaceShipList.FirstOrDefault(ship => !ship.IsLocked && !ship.IsTutorial && ship.spaceshipPreviewPrefab is not null);
        if (row?.spaceshipPreviewPrefab is not { } template)
        {
            return holder;
        }

        var ship = template.Instantiate(holder);
        ship.LocalPosition = Vector3.Zero;
        if (ship.GetComponentInChildren<StickerManager>(includeInactive: true) is { } stickers)
        {
            stickers.SpaceshipSaveID = row.spaceshipStickerSaveID;
            stickers.previewMode = true;
        }

        foreach (var collider in ship.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            collider.Enabled = false;
        }

        var seat = ship.Children.FirstOrDefault(child => child.Name.Equals("seat", StringComparison.OrdinalIgnoreCase)) ?? ship;
        var character = new Node("Main Character", seat);
        character.Add(new Puppet { DataPath = CharacterRig.DataPath, StartSkin = MainCharacterController.GetSkinName(), StartAnimation = CharacterRig.Idle1, SortingLayer = "Characters" });
        character.Add(new MainCharacterBlink());
        ship.SetActive(true);
        return holder;
    }
}
