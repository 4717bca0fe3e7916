/*
 * Turns the blank planet built by the Planet template into one minigame's planet at start, going
 * only by its node's name, so MinigameManager must have named the node by then.
 */
using System.Numerics;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>Dresses a planet of the planet menu as the minigame it is named after: its drawing, its sign and its name.</summary>
public sealed class MinigamePlanetLook : Component
{
    protected override void OnStart()
    {
        // A name that is no MinigameName becomes None, while the picture is still looked up by the
        // raw name.
        var minigame = Enum.TryParse<MinigameName>(Node.Name, out var parsed) ? parsed : MinigameName.None;
        if (Node.Find("Body") is { } body)
        {
            if (body.GetComponent<UiImage>() is { } picture)
            {
                picture.Sprite = PlanetMenuArt.PlanetOf(Node.Name);
            }

            var sign = MinigameData.Of(minigame)?.GameIcon;
            if (body.Find("Sign/Icon")?.GetComponent<UiImage>() is { } icon)
            {
                icon.Sprite = sign;
            }

            body.Find("Sign")?.SetActive(sign is not null);

            // The endless pulse runs on the body, not the root, because a tap's bounce kills the
            // root's tweens and resets its scale.
            body.ScaleTo(new Vector3(1.05f, 0.97f, 1), 1.4f).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo);
        }

        if (Node.GetComponentInChildren<TextLabel>() is { } label)
        {
            label.Text = Utils.GetLocalizedMinigameName(minigame);
        }
    }
}
