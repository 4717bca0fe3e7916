using Zanthorel.Engine.Drawing;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>The pictures of the effects showcase, drawn as SVG in the game's palette.</summary>
internal static class EffectsPictures
{
    private const string Svg = "<svg xmlns='http://www.w3.org/2000/svg'";

    /// <summary>A round porthole: an orange ring with cream bolts, 5 units across.</summary>
    public static Sprite PortholeRing()
    {
        var bolts = string.Concat(Enumerable.Range(0, 8).Select(static i =>
        {
            var turn = i * MathF.PI / 4;
            var x = 250 + (232 * MathF.Cos(turn));
            var y = 250 + (232 * MathF.Sin(turn));
            return FormattableString.Invariant($"<circle cx='{x:0.#}' cy='{y:0.#}' r='9' fill='#FFF8EC'/>");
        }));
        return Sprite.FromSvgText(
            "porthole-ring",
            $"{Svg} width='500' height='500'><circle cx='250' cy='258' r='232' fill='none' stroke='#D97706' stroke-width='36'/>"
            + $"<circle cx='250' cy='250' r='232' fill='none' stroke='#FF9F1C' stroke-width='36'/>{bolts}</svg>");
    }

    /// <summary>The porthole's glass: the shape of the sprite mask.</summary>
    public static Sprite PortholeWindow() =>
        Sprite.FromSvgText("porthole-window", $"{Svg} width='440' height='440'><circle cx='220' cy='220' r='218' fill='#fff'/></svg>");

    /// <summary>A dawn over violet hills and a teal meadow, wider than the porthole so it can drift.</summary>
    public static Sprite DawnView() => Sprite.FromSvgText(
        "dawn-view",
        $"{Svg} width='900' height='520'><defs><linearGradient id='sky' x1='0' y1='0' x2='0' y2='1'>"
        + "<stop offset='0' stop-color='#4EA8FF'/><stop offset='0.7' stop-color='#FFD6A5'/></linearGradient></defs>"
        + "<rect width='900' height='520' fill='url(#sky)'/>"
        + "<circle cx='470' cy='260' r='80' fill='#FFD23F'/><circle cx='470' cy='260' r='112' fill='#FFD23F' opacity='0.25'/>"
        + "<ellipse cx='220' cy='130' rx='70' ry='22' fill='#FFF8EC' opacity='0.9'/><ellipse cx='260' cy='118' rx='40' ry='22' fill='#FFF8EC' opacity='0.9'/>"
        + "<ellipse cx='720' cy='90' rx='60' ry='18' fill='#FFF8EC' opacity='0.8'/>"
        + "<path d='M0 340 Q120 230 250 320 T520 300 T900 290 L900 520 L0 520 Z' fill='#9B6BFF'/>"
        + "<path d='M0 400 Q180 330 360 390 T720 370 T900 380 L900 520 L0 520 Z' fill='#6E43D0'/>"
        + "<path d='M0 450 Q220 410 450 445 T900 440 L900 520 L0 520 Z' fill='#2EC4B6'/>"
        + "<path d='M0 480 Q250 455 500 478 T900 470 L900 520 L0 520 Z' fill='#17A398'/></svg>");

    /// <summary>The card a prize lies on: cream with a lilac shade below.</summary>
    public static Sprite Card() => Sprite.FromSvgText(
        "scratch-card",
        $"{Svg} width='460' height='340'><rect y='10' width='460' height='330' rx='36' fill='#CDBFE8'/>"
        + "<rect width='460' height='328' rx='36' fill='#FFF8EC'/></svg>");

    /// <summary>The silvery foil over the prize, with a sprinkle of pale stars.</summary>
    public static Sprite Foil()
    {
        var stars = string.Concat(new (int X, int Y, int R)[] { (60, 60, 16), (170, 40, 10), (300, 70, 18), (380, 200, 14), (90, 210, 12), (220, 150, 22), (320, 250, 10), (150, 260, 16) }
            .Select(static s => FormattableString.Invariant($"<path transform='translate({s.X} {s.Y}) scale({s.R / 10f:0.##})' d='M0 -10 L3 -3 L10 0 L3 3 L0 10 L-3 3 L-10 0 L-3 -3 Z' fill='#FFFFFF' opacity='0.7'/>")));
        return Sprite.FromSvgText(
            "scratch-foil",
            $"{Svg} width='420' height='300'><defs><linearGradient id='foil' x1='0' y1='0' x2='1' y2='1'>"
            + "<stop offset='0' stop-color='#B9B0DE'/><stop offset='0.5' stop-color='#E7E2F7'/><stop offset='1' stop-color='#A396D2'/></linearGradient></defs>"
            + $"<rect width='420' height='300' rx='26' fill='url(#foil)'/>{stars}</svg>");
    }

    /// <summary>The ground along the bottom of the frame.</summary>
    public static Sprite Ground() => Sprite.FromSvgText(
        "showcase-ground",
        $"{Svg} width='1800' height='240'><path d='M0 70 Q450 10 900 60 T1800 50 L1800 240 L0 240 Z' fill='#5B3FC4'/>"
        + "<path d='M0 110 Q500 60 1000 100 T1800 95 L1800 240 L0 240 Z' fill='#7453DE'/></svg>");
}
