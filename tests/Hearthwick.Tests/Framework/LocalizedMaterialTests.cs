/*
 * Checks that attaching the menus swaps the textures of the listed materials for those of the
 * current language. The test writes its pictures to a temporary folder, starts a German host on
 * it, and compares the texture names after Menus.AddTo.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Scenes;

namespace Hearthwick.Tests.Framework;

public sealed class LocalizedMaterialTests : IDisposable
{
    private readonly DirectoryInfo assets = Directory.CreateTempSubdirectory("hearthwick-");

    /// <summary>
    /// Runs after the test method, whose host has been disposed of by then, so the folder is no
    /// longer in use.
    /// </summary>
    public void Dispose() => assets.Delete(recursive: true);

    [Fact]
    public void ATextureIsReplacedOnlyWhereTheLanguageHasItsOwn()
    {
        // Sign has a German version and must be replaced. Wall has just a French one, which must
        // not be taken for German, so it keeps its general picture.
        string[] pictures = ["pictures/sign", "pictures/wall", "Localization/German/sign", "Localization/French/wall"];
        foreach (var picture in pictures)
        {
            var file = new FileInfo(Path.Combine(assets.FullName, $"{picture}.svg"));
            file.Directory!.Create();
            File.WriteAllText(file.FullName, """<svg xmlns="http://www.w3.org/2000/svg" width="1" height="1"/>""");
        }
        using var host = new HeadlessHost(new() { AssetsDir = assets.FullName, Device = new("device", SystemLanguage.German) });
        var stage = host.Stage;
        var app = new Foundation(stage, new AppOptions(), new MemoryStoreFiles());
        // The third material has no texture, which the menus must accept and leave as null.
        Material[] materials = [Textured("sign"), Textured("wall"), new(Color.White)];
        stage.Scene.Add(new Canvas("UI") { PopupTree.Build(stage.Resources) });

        // The swap happens during this call, so the materials need their general textures
        // beforehand.
        Menus.AddTo(stage.Scene.Add(new Node("Menus")), app, new MenusSetup { LocalizedMaterials = materials });

        Assert.Equal(["Localization/German/sign", "wall", null], materials.Select(material => material.MainTexture?.Name));

        Material Textured(string name) => new(Color.White) { MainTexture = stage.Resources.Sprite(name) };
    }
}
