/*
 * Checks the shipped pictures and sounds from two sides: the names used in code and content must
 * have a file, and each file must load and yield something. Names in code are found by searching
 * the source text with patterns, so a name put together at run time isn't seen.
 */
using Hearthwick.Engine;
using Hearthwick.Tests.Content;
using SkiaSharp;

namespace Hearthwick.Tests.Assets;

public sealed class PictureAndSoundTests
{
    private static readonly string[] Pictures = Shipped.Names("pictures", ".svg");
    private static readonly string[] Sounds = Shipped.Names("sounds", ".ogg");

    [Fact]
    public void Every_picture_and_sound_that_the_code_or_the_content_names_exists()
    {
        var folders = string.Join('|', Pictures.Select(picture => picture.Split('/')[0]).Distinct());
        // A quoted name followed by a plus is the start of a longer one, so the pattern passes
        // over it.
        var named = Shipped.InCode($"""(?<=")(?<name>({folders})/\w+)(?="(?! \+))""");
        // Sprites takes the start of several names, which needs no picture of its own.
        var prefixes = Shipped.InCode("""\bSprites\("(?<name>[\w/]+)"\)""");

        Assert.Empty(named.Except(prefixes).Except(Pictures));
        Assert.Empty(new TestTable().Data.Select(obj => obj.image).Except(Pictures));
        Assert.Empty(Shipped.InCode("""\bClip\("(?<name>\w+)"\)""").Except(Sounds));
    }

    [Fact]
    public void Every_picture_draws_something_and_every_sound_has_a_length()
    {
        using var host = new HeadlessHost();
        using var bitmap = new SKBitmap(32, 32);
        using var canvas = new SKCanvas(bitmap);

        Assert.All(Pictures, picture =>
        {
            // The bitmap is shared, so without clearing it an empty picture would pass on the
            // pixels of the one before.
            canvas.Clear();
            host.Stage.Resources.Sprite(picture).Paint(canvas, new(32, 32));
            Assert.Contains(bitmap.Pixels, pixel => pixel.Alpha > 0);
        });
        Assert.All(Sounds, sound => Assert.True(host.Stage.Resources.Clip(sound).Length > 0));
        Assert.Empty(host.Log.Errors);
    }
}
