/*
 * Deals a round's passengers in two steps, which StartNewRound runs before the bus drives in:
 * createRandomOptions refills the shared options list, then populateOptions gives that list its
 * words, so the order matters.
 */
using Zanthorel.Engine;

namespace Minigame._1_7;

public sealed partial class WordBusGameManager
{
    /// <summary>Last round's greyed passengers go; new ones, each of another look, take different places.</summary>
    public void createRandomOptions()
    {
        // A tapped right passenger is left out here, since the end of its walk destroys its node.
        foreach (var passenger in options.Where(p => p.IsAlive() && !p.isAnswer))
        {
            World.Destroy(passenger.Node);
        }

        options.Clear();
        var places = Enumerable.Range(0, passengerPlaceHolders.Length).ToList();
        passengerPrefabs.Shuffle();
        // The smallest of the three limits wins: 3 options, 7 looks and 8 places deal 3
        // passengers.
        for (var k = 0; k < optionsCount && k < passengerPrefabs.Count && places.Count > 0; k++)
        {
            var index = places[Dice.Range(0, places.Count)];
            var place = passengerPlaceHolders[index];
            var passenger = passengerPrefabs[k].Instantiate(place, place.Position).GetComponent<CharacterManager>()!;
            passenger.setIndex(index);
            options.Add(passenger);
            places.Remove(index);
        }
    }

    /// <summary>The first <c>rightAnsInOptions</c> passengers get words as they are spelled, the rest misspelt ones.</summary>
    public void populateOptions()
    {
        var words = new DatabaseBuilder(GetDatabasePrefix(), GetCurrentDatabseIndex());
        var misspelt = words.MisSpell();
        for (var i = 0; i < options.Count; i++)
        {
            // Looks and places were drawn at random, so taking the right ones from the front of
            // the list does not show on the sidewalk.
            var right = i < rightAnsInOptions;
            options[i].isAnswer = right;
            options[i].text = right ? words.GetRandomRow() : misspelt.GetRandomRow();
        }
    }
}
