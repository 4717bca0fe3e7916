using System.Collections;
using System.Numerics;
using Curtains;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Looks at the object while the curtains are open, remembers it, and when the curtains open again
/// taps "same" or "different" as the game's own rule says; making mistakes, it taps the other button,
/// which must end the round. Before the buttons come, and after its answer, it taps them again, which
/// must count nothing.
/// </summary>
public abstract class CurtainsPlayer<TGame> : ExercisePlayer<TGame>
    where TGame : CurtainsGameManager
{
    private (Sprite? Picture, Vector3 Size) seen;

    protected override IEnumerator PlayRounds(TGame game)
    {
        yield return WaitUntil(() => game.objectImage.Sprite is not null || Finished, "the first object");
        seen = Shown(game);
        yield return EachRound(game, () => game.playable, "the curtains to open again", () => PlayRound(game));
    }

    /// <summary>True when the child would call <paramref name="now"/> the same as <paramref name="before"/>.</summary>
    protected abstract bool Same(TGame game, (Sprite? Picture, Vector3 Size) before, (Sprite? Picture, Vector3 Size) now);

    private IEnumerator PlayRound(TGame game)
    {
        // The buttons' panel slides in as input opens.
        yield return Wait(0.6);
        var same = Same(game, seen, Shown(game));
        Expect(same == game.GetAnswer(), $"the stage shows {(same ? "the same" : "a different")} object, but the game judges otherwise");
        var buttons = game.Buttons;
        var wrong = ErrsNow(0.3);
        yield return TapWorld(buttons[same != wrong ? 0 : 1].Node);
        yield return Wait(ZanthorelButton.ClickAnimationSeconds + 0.1);
        Expect(!game.playable, "an answer left the round open");
        seen = Shown(game);
        yield return TapWorld(buttons[0].Node);
    }

    private static (Sprite? Picture, Vector3 Size) Shown(TGame game) => (game.objectImage.Sprite, game.objectImage.Node.LocalScale);
}

[Plays("3_3", Kind = TargetKind.Game)]
public sealed class SamePicturePlayer : CurtainsPlayer<Game_3_3.GameManager>
{
    protected override bool Same(Game_3_3.GameManager game, (Sprite? Picture, Vector3 Size) before, (Sprite? Picture, Vector3 Size) now) =>
        before.Picture == now.Picture;
}

[Plays("3_4", Kind = TargetKind.Game)]
public sealed class SameKindPlayer : CurtainsPlayer<Game_3_4.GameManager>
{
    protected override bool Same(Game_3_4.GameManager game, (Sprite? Picture, Vector3 Size) before, (Sprite? Picture, Vector3 Size) now) =>
        KindOf(game, before.Picture) == KindOf(game, now.Picture);

    private static int KindOf(Game_3_4.GameManager game, Sprite? picture) =>
        game.objectSprites.FindIndex(kind => kind.sprites.Contains(picture!));
}

[Plays("3_5", Kind = TargetKind.Game)]
public sealed class SameSizePlayer : CurtainsPlayer<Game_3_5.GameManager>
{
    protected override bool Same(Game_3_5.GameManager game, (Sprite? Picture, Vector3 Size) before, (Sprite? Picture, Vector3 Size) now)
    {
        Expect(before.Picture == now.Picture, "the picture changed; only its size may");
        Expect(now.Size.X is 1f or 1.5f or 2f, $"the object stands at size {now.Size.X}");
        return before.Size == now.Size;
    }
}
