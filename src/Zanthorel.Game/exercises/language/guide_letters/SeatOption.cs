using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

/// <summary>One seat of a guide-letters round: its object, the place it stands on, its word, whether it is right, and whether it still counts.</summary>
public abstract class SeatOption(Node seatObject, int index)
{
    public Node seatObject = seatObject;

    public int index = index;

    public bool isAnswer;

    public string text = "";

    public bool active = true;

    /// <summary>Greys the seat; it counts no more.</summary>
    public void deAvtive()
    {
        active = false;
        if (seatObject.IsAlive() && seatObject.GetComponent<SpriteRenderer>() is { } seat)
        {
            seat.Color = new Color(0.5f, 0.5f, 0.5f, 1);
        }
    }
}
