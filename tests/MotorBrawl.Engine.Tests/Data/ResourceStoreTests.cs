/*
 * Checks how files in a content folder become typed resources through the static Resources calls.
 * Each test fills a temporary folder and builds a TestHost on it, and that host's store answers
 * the calls. A name that is absent, of another kind, undecodable or outside the folder gives null,
 * not an exception.
 */
using MotorBrawl.Engine;
using MotorBrawl.TestSupport;
using Xunit;

namespace MotorBrawl.Engine.Tests.Data;

public class ResourceStoreTests
{
    [Fact]
    public void FilesAreFoundByFolderAndNameIgnoringCase_WithTheirKindDecoded()
    {
        using var dir = new TempDir();
        dir.File("Config/CarConfig.json", "{\"a\":1}");
        dir.File("UI/icon/Car/10001.png", bytes: Fixtures.Png(64, 32));
        // The side file is matched to the image by base name and supplies pivot, scale and border;
        // the 64 by 32 size comes from the PNG itself.
        dir.File("UI/icon/Car/10001.sprite.json", "{\"pivotX\":0,\"pivotY\":1,\"pixelsPerUnit\":50,\"border\":[1,2,3,4]}");
        dir.File("Audio/Hit.wav", bytes: Fixtures.Wav16(22050, [0, 1000, -1000, 500]));
        using var t = new TestHost(dir.Path);

        Assert.Equal("{\"a\":1}", Resources.Load<TextAsset>("config", "carconfig")!.Text);
        var sprite = Resources.Load<Sprite>("UI/Icon/Car", "10001")!;
        Assert.Equal((64, 32), (sprite.Width, sprite.Height));
        Assert.Equal(new System.Numerics.Vector2(0, 1), sprite.Pivot);
        Assert.Equal(50, sprite.PixelsPerUnit);
        Assert.Equal(new System.Numerics.Vector4(1, 2, 3, 4), sprite.Border);
        var clip = Resources.Load<AudioClip>("AUDIO", "hit")!;
        Assert.Equal((1, 22050, 4), (clip.Channels, clip.SampleRate, clip.FrameCount));
        Assert.Equal(1000, clip.Samples[1]);

        // Asked as another kind, the same name is absent.
        Assert.Null(Resources.Load<AudioClip>("Config", "CarConfig"));
        // The folder is spelled with another case than in the first load, yet the same instance
        // must come back, so spelling does not create duplicates.
        Assert.Same(sprite, Resources.Load<Sprite>("UI/icon/Car", "10001"));
    }

    [Fact]
    public void AMissIsNotRemembered_SoAFileAddedLaterIsFound()
    {
        using var dir = new TempDir();
        dir.File("Config/Other.json", "{}");
        using var t = new TestHost(dir.Path);
        Assert.Null(Resources.Load<TextAsset>("Config", "Late"));
        // Here the whole folder is missing at the first request, so a failed folder lookup must
        // not be remembered either.
        Assert.Null(Resources.Load<TextAsset>("NoFolder", "Late"));
        dir.File("Config/Late.txt", "here");
        dir.File("NoFolder/Late.json", "there");
        Assert.Equal("here", Resources.Load<TextAsset>("Config", "Late")!.Text);
        Assert.Equal("there", Resources.Load<TextAsset>("NoFolder", "Late")!.Text);
    }

    [Theory]
    [InlineData("broken.png", "not a png at all")]
    [InlineData("broken.wav", "RIFF....WAVEjunk")]
    public void UndecodableFilesAreLoggedWithTheirPathAndAbsent(string file, string content)
    {
        using var dir = new TempDir();
        dir.File("Bad/" + file, content);
        using var t = new TestHost(dir.Path);
        var name = Path.GetFileNameWithoutExtension(file);
        // The kind follows the extension, but the name is passed without it, as with other loads.
        object? loaded = file.EndsWith(".png") ? Resources.Load<Sprite>("Bad", name) : Resources.Load<AudioClip>("Bad", name);
        Assert.Null(loaded);
        // Null alone would look like a missing file, so the log has to name the one that failed to
        // decode.
        Assert.Contains(t.Log.Errors, e => e.Contains(Path.Combine("Bad", file)));
    }

    [Fact]
    public void PathsCannotClimbOutOfTheContentFolder()
    {
        using var dir = new TempDir();
        dir.File("inside/a.txt", "in");
        dir.File("secret.txt", "out");
        // The content root is the inner folder, so secret.txt really exists one level above it and
        // the nulls below cannot come from a missing file. The climb is tried through the folder
        // argument and through the name.
        using var t = new TestHost(Path.Combine(dir.Path, "inside"));
        Assert.Null(Resources.Load<TextAsset>("..", "secret"));
        Assert.Null(Resources.Load<TextAsset>("", "../secret"));
        // An empty folder means the root itself, which shows that the second null above is due to
        // the climb and not to the empty folder.
        Assert.Equal("in", Resources.Load<TextAsset>("", "a")!.Text);
    }

    [Fact]
    public void UntypedLoadPrefersTemplatesThenText()
    {
        using var dir = new TempDir();
        dir.File("Model/Car/10001.json", "{}");
        using var t = new TestHost(dir.Path);
        Assert.IsType<TextAsset>(Resources.Load("Model/Car", "10001"));
        // Registered after the text was already loaded under this name, so the template must win
        // over an earlier result too.
        t.Host.Resources.Templates.Register("Model/Car", "10001", () => new SceneObject("car"));
        Assert.IsType<SceneObject>(Resources.Load("Model/Car", "10001"));
        Assert.Null(Resources.Load("Model/Car", "missing"));
    }
}
