using Hearthwick.Engine;

namespace Hearthwick.Framework.Legacy;

/// <summary>Keeps each image's own canvas, and so the labels on it, on exactly while the image has a picture.</summary>
internal sealed class LegacyVisibility(Stage stage, IReadOnlyCollection<Image> images) : Component(stage)
{
    protected override void LateUpdate() => UpdateOldUIVisibility();

    private void UpdateOldUIVisibility()
    {
        foreach (var image in images)
        {
            if (image.OwnCanvas is { } canvas)
                image.OwnCanvas = canvas with { Enabled = image.Sprite is not null };
        }
    }
}
