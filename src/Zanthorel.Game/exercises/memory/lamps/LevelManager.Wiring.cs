using System.Globalization;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;

namespace Minigame.TurnOffLamp;

public sealed partial class LevelManager
{
    /// <summary>
    /// One lamp: its lit and its unlit picture under one parent, and the number it shows. A value:
    /// copies share the pictures and the text, each keeps its own two flags.
    /// </summary>
    public struct Lamp
    {
        private bool lit;
        private int number;

        public SpriteRenderer lampOnSpriteRenderer;

        public SpriteRenderer lampOffSpriteRenderer;

        public TextLabel text;

        public bool enable
        {
            readonly get => lit;
            set
            {
                lit = value;
                lampOnSpriteRenderer.Enabled = value;
                lampOffSpriteRenderer.Enabled = !value;
            }
        }

        public int id
        {
            readonly get => number;
            set
            {
                number = value;
                text.Text = value.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>
    /// One light switch: its two pictures under the object that carries its collider, its number, and
    /// a copy of the lamp it is wired to, which it switches with itself. A value, like <see cref="Lamp"/>.
    /// </summary>
    public struct LightSwitch
    {
        private bool on;
        private int number;

        public SpriteRenderer switchOnSpriteRenderer;

        public SpriteRenderer switchOffSpriteRenderer;

        public TextLabel text;

        public Lamp conectedLamp;

        public Node gameObject;

        public bool enable
        {
            readonly get => on;
            set
            {
                on = value;
                switchOnSpriteRenderer.Enabled = value;
                switchOffSpriteRenderer.Enabled = !value;
                conectedLamp.enable = value;
            }
        }

        /// <summary>The switch's number; -1 while it is not wired.</summary>
        public int id
        {
            readonly get => number;
            set
            {
                number = value;
                text.Text = value.ToString(CultureInfo.InvariantCulture);
            }
        }
    }
}
