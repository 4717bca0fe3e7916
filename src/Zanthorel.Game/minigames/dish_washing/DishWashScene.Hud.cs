/*
 * Builds the controls at the head of the dish-washing screen and the play button in its middle, as
 * nodes under the one canvas. Build calls Hud and PlayButton before GameOver and Controls after
 * it, an order that keeps the way back and the sound switch above the game-over screen. Hud hands
 * back the timer, which Build starts from the play button's click. The sound switch reads its
 * stored state here but leaves a change to the sound controller.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

public sealed partial class DishWashScene
{
    /// <summary>
    /// The fill's full width: the frame's 400 less 4 at each end. Change it together with the
    /// frame's size and the fill's offset in Hud.
    /// </summary>
    private const float BarWidth = 392;

    /// <summary>What the head of the screen holds that the game talks to.</summary>
    private sealed record HudParts(Minigame.DishWash.Timer Timer, Score Score);

    /// <summary>The way back and the sound switch, over everything, the game-over screen too.</summary>
    private static void Controls(Node canvas)
    {
        var back = MenuArt.IconButton(canvas, "Back", "house", new Vector2(0, 1), 104, new Vector2(76, -80));
        var navigator = back.Node.Add(new LevelSelector { CTEScene = "CTEPanel" });
        back.AddClickListener(navigator.BackToCTEScene);
        SoundSwitch(canvas);
    }

    /// <summary>The score on a plate and the time left as a bar.</summary>
    private static HudParts Hud(Node canvas)
    {
        var pill = new Node("Score Pill", canvas);
        KitArt.Pinned(pill, new Vector2(0.5f, 1), new Vector2(210, 92), new Vector2(0, -80));
        pill.Add(new UiImage { Sprite = KitArt.Pill("teal") });
        var plate = new Node("Plate", pill);
        KitArt.Pinned(plate, new Vector2(0, 0.5f), new Vector2(70, 70), new Vector2(52, 4));
        plate.Add(new UiImage { Sprite = Sprite.Icon("fork-and-knife-with-plate", 96), PreserveAspect = true, RaycastTarget = false });
        var number = new Node("Score", pill);
        KitArt.Pinned(number, new Vector2(0.62f, 0.5f), new Vector2(110, 70), new Vector2(0, 4));
        var label = number.Add(new TextLabel { Text = "0", FontSize = 52, Color = Color.White, Weight = FontWeight.ExtraBold, Alignment = TextAlignment.Center, AutoSize = true });
        var score = number.Add(new Score { scoreLabel = label });

        var frame = new Node("Time Bar", canvas);
        KitArt.Pinned(frame, new Vector2(0.5f, 1), new Vector2(400, 56), new Vector2(0, -172));
        frame.Add(new UiImage { Sprite = Picture("bar-frame"), RaycastTarget = false });
        var fill = new Node("Time Left", frame);
        // The pivot on the left edge holds that end still when the width changes, so a shorter bar
        // draws back from the right. At full width it runs from 4 to 396 inside the frame.
        KitArt.Pinned(fill, new Vector2(0, 0.5f), new Vector2(BarWidth, 42), new Vector2(4, 0), pivot: new Vector2(0, 0.5f));
        // The with expression puts the border on a copy, leaving the sprite that Picture returned
        // as it was. Without a picture the image gets no sprite, but the timer still has a bar to
        // work on.
        var bar = fill.Add(new UiImage { Sprite = Picture("bar-fill") is { } picture ? picture with { Border = new SpriteBorder(20, 20, 20, 20) } : null, RaycastTarget = false });
        var clock = new Node("Clock", frame);
        KitArt.Pinned(clock, new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(-10, 0));
        clock.Add(new UiImage { Sprite = Sprite.Icon("alarm-clock", 96), PreserveAspect = true, RaycastTarget = false });
        var timer = frame.Add(new Minigame.DishWash.Timer { progressBar = bar });
        return new HudParts(timer, score);
    }

    /// <summary>A speaker that is on or struck through, its state kept between games.</summary>
    private static void SoundSwitch(Node canvas)
    {
        var node = new Node("Sound", canvas);
        KitArt.Pinned(node, new Vector2(1, 1), new Vector2(104, 110), new Vector2(-76, -80));
        node.Add(new UiImage { Sprite = Sprites.Get("art/kit/button-icon"), PreserveAspect = true });
        var on = new Node("On", node);
        KitArt.Pinned(on, new Vector2(0.5f, 0.55f), new Vector2(58, 58));
        on.Add(new UiImage { Sprite = Sprite.Icon("speaker-high-volume", 96), PreserveAspect = true, RaycastTarget = false });
        var off = new Node("Off", node);
        KitArt.Pinned(off, new Vector2(0.5f, 0.55f), new Vector2(58, 58));
        off.Add(new UiImage { Sprite = Sprite.Icon("muted-speaker", 96), PreserveAspect = true, RaycastTarget = false });
        // With nothing stored the sound counts as on; a stored value other than 1 shows the
        // struck-through speaker.
        var isOn = Store.GetInt(Minigame.DishWash.SoundController.PREFS_IS_SOUND_ON, 1) == 1;
        on.SetActive(isOn);
        off.SetActive(!isOn);
        var toggle = node.Add(new UiToggle());
        // Sets the starting state without raising ValueChanged, so opening the scene does not
        // count as a press.
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.ValueChanged += value =>
        {
            on.SetActive(value);
            off.SetActive(!value);
            // Looked up at each change because Build makes the controller only after this switch.
            // If there is none, the pictures still swap but nothing else happens.
            Minigame.DishWash.SoundController.SharedController()?.OnClickedSoundButton(value);
        };
    }

    /// <summary>The big play button in the middle, there until it is used once.</summary>
    private static ZanthorelButton PlayButton(Node canvas)
    {
        var node = new Node("Play", canvas);
        KitArt.Pinned(node, new Vector2(0.5f, 0.5f), new Vector2(260, 260), new Vector2(0, 40));
        node.Add(new UiImage { Sprite = Sprites.Get("art/kit/button-play"), PreserveAspect = true });
        // Returned without a listener: Build adds the one that hides the button and starts the
        // game and its timer.
        return node.Add(new ZanthorelButton { clickSound = Zanthorel.Engine.Audio.Clips.Get("audio/effects/click", optional: true) });
    }
}
