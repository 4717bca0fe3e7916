using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;

namespace Korvex.Zanthorel.Menu;

/// <summary>An icon cell: a picture and a button, with the name it stands for.</summary>
public sealed class CustomizationItem_UI : Component
{
    public UiImage? icon;
    public ZanthorelButton? button;
    public Data data = new();

    public CustomizationItem_UI SetData(Data data)
    {
        this.data = data;
        if (icon is not null)
        {
            icon.Sprite = data.sprite;
            icon.Color = Color.White;
        }

        return this;
    }

    public sealed class Data
    {
        public string name = "";
        public Sprite? sprite;
    }
}
