/*
 * Runs the stream of planets as one routine, started by fading in and ended by fading out or by a
 * selection. Each round waits for movement to be allowed, launches a planet, lets Pace set speed
 * and delay, then waits on timer. The flag stopGeneratingPlanets is true while spawning runs, and
 * the planets list holds launched planets in launch order.
 */
using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

public sealed partial class MainMenuPlanetManager
{
    /// <summary>Brings the orbit and the little planets in and starts spawning, unless it already runs.</summary>
    public void FadeInPanel()
    {
        if (stopGeneratingPlanets)
        {
            return;
        }

        orbitLine?.FadeTo(1, 0.5f);
        littlePlanetsManager?.FadeInAllLittlePlnaet(-1);
        // Set before the routine starts, because Spawn tests this flag on entering its loop.
        stopGeneratingPlanets = true;
        StartRoutine(Spawn());
    }

    /// <summary>Stops spawning and takes every planet, the orbit and the little planets away.</summary>
    public void FadeOutPanel()
    {
        littlePlanetsManager?.FadeOutAllLittlePlnaet(-1);
        stopGeneratingPlanets = false;
        // Starts the count over, so the next fade-in opens with fast planets again.
        planetGenerateCount = 0;
        StopAllRoutines();
        RemoveAllPlanets();
        orbitLine?.FadeTo(0, 0.5f);
    }

    private void RemoveAllPlanets()
    {
        foreach (var planet in planets.Where(p => p.IsAlive()))
        {
            if (planet.GetComponent<SpriteRenderer>() is { } picture)
            {
                picture.FadeTo(0, 0.5f).OnComplete(() => World.Destroy(planet));
            }
            else
            {
                World.Destroy(planet, 0.1);
            }
        }

        // Emptied at once while the pictures still fade, so MiddlePlanet can't pick a planet that
        // is on its way out.
        planets.Clear();
    }

    private IEnumerator Spawn()
    {
        while (stopGeneratingPlanets)
        {
            yield return Wait.Until(() => canPlanetMove);
            if (planetPrefab is null)
            {
                yield break;
            }

            var planet = planetPrefab.Instantiate(Node, leftOutPos);
            planet.LocalScale *= planetSizeRange[Dice.Range(0, planetSizeRange.Count)];
            if (planet.GetComponent<SpriteRenderer>() is { } picture && planetSprite.Count > 0)
            {
                picture.Sprite = planetSprite[dyrkRandom.Range(0, planetSprite.Count)];
            }

            var flying = planet.GetComponent<MainMenuPlanet>()!;
            flying.planetManager = this;
            planets.Add(planet);
            Pace();
            var bend = controlPoint?.Position ?? Vector3.Zero;
            flying.MovePlanet(leftOutPos, bend, new Vector2(rightOutPos.X, rightOutPos.Y));

            var spawnedAt = timer;
            // The timer stands still while planets are held, so a hold stretches this wait. A
            // planet launched at 5 with a delay of 3.2 is followed at 8.2; a selection sets -1 and
            // ends the routine.
            yield return Wait.Until(() => timer == -1 || timer >= spawnedAt + planetInstantiateDelay);
            if (timer == -1)
            {
                yield break;
            }
        }
    }

    // The first planets come fast, so the sky fills at once; later ones ease to the calm pace.
    private void Pace()
    {
        // Counted before the test: with planetGoFasterCount at 1, planet 1 gets speed 4 and delay
        // 1, and planet 2 starts easing towards 1.5 and 3.2.
        planetGenerateCount++;
        if (planetGenerateCount <= planetGoFasterCount)
        {
            planetSpeed = planetFastSpeed;
            planetInstantiateDelay = planetFastInstantiateDelay;
            return;
        }

        Tween.To(() => planetSpeed, value => planetSpeed = value, planetNormalSpeed, 1.5f).For(this);
        Tween.To(() => planetInstantiateDelay, value => planetInstantiateDelay = value, planetNormalInstantiateDelay, 1.5f).For(this);
    }
}
