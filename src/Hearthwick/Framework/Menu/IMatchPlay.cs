namespace Hearthwick.Framework;

/// <summary>What the framework needs of the match-play layer.</summary>
public interface IMatchPlay
{
    void InitializeRematch();

    /// <summary>Receives the presses of buttons whose names begin with "GameOver".</summary>
    void RematchWasPressed(string Name);
}
