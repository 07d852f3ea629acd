/*
 * Covers a SoundClipStore that reads WAV files from a folder on disk. Each test writes files into
 * its own temporary folder, adds their relative paths to a loader, runs Load to its end and then
 * asks for the clips. A file that gives no clip yields null from Get and does not stop the others.
 */
using Engine;
using Orvik.Sound;
using TestSupport;

namespace Orvik.Tests.Sound;

public sealed class SoundClipStoreTests : SoundTest
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("sound-store");

    [Fact]
    public void A_folder_serves_its_wav_files_by_relative_path_music_streamed_one_frame_each()
    {
        Write("Sound/se_3001_kettei.wav", Wav("se_3001_kettei", 0.5f));
        Write("BGM/bgm_1002_home.wav", Wav("bgm_1002_home", 4f));
        Write("BGM/notes.txt", [1, 2, 3]);
        using var loader = SoundClipStore.FromFolder(folder.FullName).GetLoader();
        loader.Add("Sound/se_3001_kettei.wav");
        loader.Add("BGM/bgm_1002_home.wav");
        loader.Add("BGM/notes.txt");

        // One frame is spent for each path added, including the text file that gives no clip.
        Assert.Equal(3, Await(loader.Load()));

        Assert.False(loader.Get("Sound/se_3001_kettei.wav")!.Streamed);
        Assert.True(loader.Get("BGM/bgm_1002_home.wav")!.Streamed);
        Assert.Null(loader.Get("BGM/notes.txt"));
    }

    [Fact]
    public void A_broken_file_is_reported_by_name_and_gives_no_clip_while_the_others_load()
    {
        // The file begins as a WAV file does but ends after four bytes, so it is found by path and
        // fails only when it is parsed.
        Write("Sound/se_3001_kettei.wav", [(byte)'R', (byte)'I', (byte)'F', (byte)'F']);
        Write("Sound/se_3081_button.wav", Wav("se_3081_button", 0.2f));
        using var loader = SoundClipStore.FromFolder(folder.FullName).GetLoader();
        loader.Add("Sound/se_3001_kettei.wav");
        loader.Add("Sound/se_3081_button.wav");

        Await(loader.Load());

        Assert.Null(loader.Get("Sound/se_3001_kettei.wav"));
        Assert.Equal("se_3081_button", loader.Get("Sound/se_3081_button.wav")!.Name);
        var error = Assert.Single(Logged, l => l.Level == LogLevel.Error);
        // The message names the file without its folder or extension.
        Assert.StartsWith("[SoundClipStore] se_3001_kettei: Not a WAV file", error.Message, StringComparison.Ordinal);
    }

    protected override void TearDown() => TestFolders.Delete(folder);

    private void Write(string path, byte[] data)
    {
        var file = Path.Combine(folder.FullName, path);
        // The subfolder has to exist before the file is written; creating one that is already
        // there does nothing.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, data);
    }
}
