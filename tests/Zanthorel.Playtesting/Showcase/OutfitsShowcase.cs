/*
 * Shows one breathing puppet for each skin, in rows of six. The list of skins starts with the
 * rig's own start skin and goes on with the clothing catalogue in its stored order, so a new
 * catalogue entry gets a figure without a change here.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>The main character in its plain look and in every outfit of the clothing catalogue, side by side, breathing.</summary>
[Scene(Name)]
public sealed class OutfitsShowcase : SceneBlueprint
{
    public const string Name = "showcase-outfits";

    public override void Build(Scene scene)
    {
        var camera = new Node("Main Camera") { Tag = Camera.MainTag };
        camera.Add(new Camera { Background = Color.Hex("#1B1650") });
        new Node("Sky").Add(new SpriteRenderer { Sprite = Sprites.Get("art/welcome/sky"), SortingLayer = "Background" });
        var skins = new List<string> { CharacterRig.StartSkin };
        skins.AddRange(MainCharacterCustomData.Load().mainCharacterCustomDataList.OrderBy(item => item.orderInList).Select(item => item.skinName));
        const int perRow = 6;
        for (var i = 0; i < skins.Count; i++)
        {
            var row = i / perRow;
            var column = i % perRow;
            // Columns are 3 units apart and each row is shifted by half a column, so its figures
            // stand between those above. Figure 7 is row 1, column 1: -7.5 + 3 + 1.5 = -3.
            var x = -7.5f + (column * 3f) + (row * 1.5f);
            var figure = new Node(skins[i]) { LocalPosition = new Vector3(x, row == 0 ? 0.4f : -4.4f, 0), LocalScale = new Vector3(0.95f) };
            figure.Add(new Puppet { DataPath = CharacterRig.DataPath, StartSkin = skins[i], StartAnimation = CharacterRig.Idle, SortingLayer = "Characters" });
        }
    }
}
