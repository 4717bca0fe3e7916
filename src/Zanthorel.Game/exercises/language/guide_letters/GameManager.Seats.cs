using Zanthorel.Engine;

namespace Game_2_13;

public sealed partial class GameManager
{
    /// <summary>One seat of a round.</summary>
    public sealed class Option(Node seatObject, int index) : SeatOption(seatObject, index);

    private void ClearSeats() => GuideLetters.Clear(options);

    /// <summary>Puts <c>optionsCount</c> seats on different places, the right words on the first of them.</summary>
    internal void FillSeats()
    {
        options.AddRange(GuideLetters.PutUpSeats(this, seatPrefab, seatPlaceHolders, guide)
            .Select(seat => new Option(seat.Seat, seat.Index) { text = seat.Text, isAnswer = seat.IsAnswer }));
        playable = true;
    }
}
