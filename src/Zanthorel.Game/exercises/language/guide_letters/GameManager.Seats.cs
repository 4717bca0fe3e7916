using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace Game_2_13;

public sealed partial class GameManager
{
    /// <summary>One seat of a round: its object, the place it stands on, its word, whether it is right, and whether it still counts.</summary>
    public sealed class Option(Node seatObject, int index)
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
            if (seatObject.GetComponent<SpriteRenderer>() is { } seat)
            {
                seat.Color = new Color(0.5f, 0.5f, 0.5f, 1);
            }
        }
    }

    private void ClearSeats()
    {
        foreach (var option in options)
        {
            World.Destroy(option.seatObject);
        }

        options.Clear();
    }

    /// <summary>Puts <c>optionsCount</c> seats on different places, the right words on the first of them.</summary>
    internal void FillSeats()
    {
        var words = GuideLetters.Draw(Words(), guide, Math.Min(optionsCount, seatPlaceHolders.Length), rightAnsInOptions);
        if (words.Right.Count >= 1 && words.Right.Count < rightAnsInOptions)
        {
            SetRightAnsInOptions(words.Right.Count);
        }

        options.AddRange(GuideLetters.PlaceSeats(seatPrefab, seatPlaceHolders, words)
            .Select(seat => new Option(seat.Seat, seat.Index) { text = seat.Text, isAnswer = seat.IsAnswer }));
        playable = true;
    }
}
