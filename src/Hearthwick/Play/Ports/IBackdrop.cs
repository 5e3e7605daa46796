namespace Hearthwick.Play;

/// <summary>The landscape behind the panes.</summary>
public interface IBackdrop
{
    /// <summary>Puts the backdrop at the top and lines up its layers, at random unless it is a first launch.</summary>
    void PlaceLayers(bool firstLaunch);

    /// <summary>Moves the layers by one frame.</summary>
    void Scroll(float deltaTime);

    /// <summary>Restarts the slide to the active pane's height.</summary>
    void BackdropSlide();

    /// <summary>Sends pictures of a content id, or of "structure", across the landscape. Other ids are ignored.</summary>
    void HandleSprite(string Group, int Num);

    /// <summary>Hides every building site.</summary>
    void HideStructures();

    void KillSprites();
}
