/*
 * Gives the character tests a run filled with the packed art and collections, plus shortcuts to
 * build the figure, read its animation and tap the scene. Run comes first, since the figure loads
 * its rig from that content; Controller then adds the puppet and controller and steps one frame.
 */
using System.Numerics;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Platform;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Character;

/// <summary>A run with the packed character rig, room pictures and collection catalogues, and ways to make the character in it.</summary>
internal static class CharacterStage
{
    public static GameRun Run(int seed = 11) => new(platform =>
    {
        var packed = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var folder in new[] { "art/character", "art/room", "collections" })
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(packed, folder), "*", SearchOption.AllDirectories))
            {
                // Keys are paths relative to the content folder, such as those starting with
                // art/room, and files are read as text, so a binary picture would not survive.
                platform.AddContent(Path.GetRelativePath(packed, file), File.ReadAllText(file));
            }
        }
    }, seed);

    public static Puppet Figure(Node node) => node.Add(new Puppet { DataPath = CharacterRig.DataPath, SortingLayer = "Characters" });

    /// <summary>A main character whose start has run.</summary>
    public static MainCharacterController Controller(GameRun run, bool inSpaceship = false, bool hungry = false)
    {
        var node = new Node("Main Character");
        var puppet = Figure(node);
        var controller = node.Add(new MainCharacterController { animationController = puppet, isCTEPanelMode = inSpaceship, isHungry = hungry });
        run.Step();
        return controller;
    }

    /// <summary>
    /// Reads track 0 only and gives an empty string when nothing plays there.
    /// </summary>
    public static string Shown(Puppet puppet) => puppet.State.GetCurrent(0)?.Animation.Name ?? "";

    /// <summary>Taps where the main camera shows a world point.</summary>
    public static void Tap(GameRun run, Vector3 world)
    {
        // Needs a main camera, so a test in a bare run adds one first.
        var screen = Camera.Main!.WorldToScreen(world);
        run.Pointer(PointerPhase.Moved, screen);
        // Press and release fall in separate frames, so a tap moves the run on by two.
        run.Pointer(PointerPhase.Began, screen);
        run.Step();
        run.Pointer(PointerPhase.Ended, screen);
        run.Step();
    }
}
