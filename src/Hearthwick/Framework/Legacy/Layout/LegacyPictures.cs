using Hearthwick.Engine;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Framework.Legacy;

/// <summary>Finds the version of a picture that suits the screen's scale and the player's language.</summary>
internal sealed class LegacyPictures(Foundation app, Func<Image, string>? processMoreImage)
{
    /// <summary>An empty name keeps the image's sprite; a name that finds nothing clears it.</summary>
    public void Load(Image image, string name)
    {
        if (name == "MORE" && processMoreImage is not null)
            name = processMoreImage(image);
        if (name.Length == 0)
            return;

        image.Sprite = Paths(name).Select(app.Stage.Resources.FindSprite).FirstOrDefault(picture => picture is not null);
        if (image.Sprite is null)
            app.Log.LogError("Couldn't find texture with name: {Name}", name);
    }

    private IEnumerable<string> Paths(string name)
    {
        var settings = app.Settings;
        string[] names = settings.IsEnglish ? [name] : [app.Loc.Folder + name, name];
        string[] suffixes = settings.Suffix == "@2x~ipad" ? [settings.Suffix, "@2x"] : [settings.Suffix];

        // A drawing is sharp at any scale, so one without a suffix will do when there is no other.
        return names.SelectMany(path => suffixes.Select(suffix => path + suffix)).Concat(names);
    }
}
