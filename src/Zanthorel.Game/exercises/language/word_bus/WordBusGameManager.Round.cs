using Zanthorel.Engine;

namespace Minigame._1_7;

public sealed partial class WordBusGameManager
{
    /// <summary>How far apart, across the rows, two passengers stand for their speech bubbles to stay apart.</summary>
    public const float BubbleClearance = 3.2f;

    /// <summary>Last round's greyed passengers go; new ones, each of another look, take different places.</summary>
    public void createRandomOptions()
    {
        foreach (var passenger in options.Where(p => p.IsAlive() && !p.isAnswer))
        {
            World.Destroy(passenger.Node);
        }

        options.Clear();
        var places = Enumerable.Range(0, passengerPlaceHolders.Length).ToList();
        passengerPrefabs.Shuffle();
        var taken = new List<int>();
        for (var k = 0; k < optionsCount && k < passengerPrefabs.Count && places.Count > 0; k++)
        {
            // Places clear of the passengers already there come first, so no speech bubble lies over another.
            var clear = places.Where(i => taken.All(t => Clear(passengerPlaceHolders[i], passengerPlaceHolders[t]))).ToList();
            var from = clear.Count > 0 ? clear : places;
            var index = from[Dice.Range(0, from.Count)];
            taken.Add(index);
            var place = passengerPlaceHolders[index];
            var passenger = passengerPrefabs[k].Instantiate(place, place.Position).GetComponent<CharacterManager>()!;
            passenger.setIndex(index);
            options.Add(passenger);
            places.Remove(index);
        }
    }

    /// <summary>
    /// Two waiting places whose passengers' bubbles cannot meet: in one row, or across the rows far
    /// enough apart that a bubble of the front row does not reach one of the back.
    /// </summary>
    internal static bool Clear(Node place, Node other) =>
        MathF.Abs(place.Position.Y - other.Position.Y) < 0.01f || MathF.Abs(place.Position.X - other.Position.X) >= BubbleClearance;

    /// <summary>The first <c>rightAnsInOptions</c> passengers get words as they are spelled, the rest misspelt ones.</summary>
    public void populateOptions()
    {
        var words = new DatabaseBuilder(GetDatabasePrefix(), GetCurrentDatabseIndex());
        var misspelt = words.MisSpell();
        for (var i = 0; i < options.Count; i++)
        {
            var right = i < rightAnsInOptions;
            options[i].isAnswer = right;
            options[i].text = right ? words.GetRandomRow() : misspelt.GetRandomRow();
        }
    }
}
