using System.Collections;
using System.Numerics;
using SceneTransition;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

public sealed partial class LevelManager
{
    public void SetSpeed(float speed) => Speed = speed;

    public void AddSpeed(float speed) => Speed += speed;

    /// <summary>Runs at <paramref name="factor"/> times the speed for <paramref name="duration"/> seconds, then at the speed before.</summary>
    public void TemporarilyMultiplySpeed(float factor, float duration)
    {
        speedFactor = factor;
        speedFactorTimeLeft = duration;
        if (!speedFactorActive)
        {
            speedBeforeFactor = Speed;
        }

        Speed = speedBeforeFactor * speedFactor;
        speedFactorActive = true;
    }

    public void HandleSpeedFactor()
    {
        if (!speedFactorActive)
        {
            return;
        }

        speedFactorTimeLeft -= Time.Delta;
        if (speedFactorTimeLeft <= 0)
        {
            Speed = speedBeforeFactor;
            speedFactorActive = false;
        }
    }

    /// <summary>True once <paramref name="bounds"/> has left the recycling box grown by <paramref name="destroyDistance"/> on every side.</summary>
    public bool CheckRecycleCondition(Rect bounds, float destroyDistance)
    {
        var grown = new Rect(RecycleBounds.X - destroyDistance, RecycleBounds.Y - destroyDistance, RecycleBounds.Width + (2 * destroyDistance), RecycleBounds.Height + (2 * destroyDistance));
        return !bounds.Overlaps(grown);
    }

    public bool CheckDeathCondition(Rect bounds) => !bounds.Overlaps(DeathBounds);

    /// <summary>Fades out and goes to <paramref name="sceneName"/>, or to the main menu when it is empty.</summary>
    public void GotoLevel(string sceneName)
    {
        GUIManager.instance?.FaderOn(true, OutroFadeDuration);
        StartRoutine(GotoLevelCo(sceneName));
    }

    public IEnumerator GotoLevelCo(string sceneName)
    {
        yield return null;
        SceneLoader.LoadScene(string.IsNullOrEmpty(sceneName) ? MainMenuScene.Name : sceneName);
    }

    public void GameOverAction() => Game.UnPause();

    public void LifeLostAction() => ResetLevel();

    public void KillCharacter(PlayableCharacter character) => StartRoutine(KillCharacterCo(character));

    public IEnumerator KillCharacterCo(PlayableCharacter character)
    {
        CurrentPlayableCharacters.Remove(character);
        character.Die();
        yield return null;
        if (CurrentPlayableCharacters.Count == 0)
        {
            AllCharactersAreDead();
        }
    }

    /// <summary>A life is lost; with none left, the game is over, the record screen or the plain one shows and the loss is spoken.</summary>
    public void AllCharactersAreDead()
    {
        if (LifeLostExplosion is not null && Camera.Main is { } camera)
        {
            var blast = LifeLostExplosion.Instantiate();
            blast.Position = new Vector3(camera.Node.Position.X, camera.Node.Position.Y, 0);
        }

        Game.SetStatus(GameManager.GameStatus.LifeLost);
        EventManager.TriggerEvent("LifeLost");
        Game.LoseLives(1);
        if (Game.CurrentLives > 0)
        {
            return;
        }

        if (isRecordGame)
        {
            GUIManager.instance?.SetRecordGamesGameOverScreen(true, Game.Points, Game.HighestPoint);
        }
        else
        {
            GUIManager.instance!.SetGameOverScreen(true);
        }

        Game.SetStatus(GameManager.GameStatus.GameOver);
        SoundManager.instance?.PlaySound(LocalizationSoundLoader.LoadAudioClip(lostSoundTerm), Node.Position, 0, false, SoundType.SFX);
        EventManager.TriggerEvent("GameOver");
    }
}
