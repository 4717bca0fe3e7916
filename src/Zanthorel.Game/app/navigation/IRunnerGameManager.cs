/// <summary>
/// What the navigator needs of the game manager of the runner-scene minigames: leaving their pause
/// (time scale, game status and the "PauseOff" game event are the manager's own business).
/// </summary>
public interface IRunnerGameManager
{
    void UnPause();
}
