/*
 * Runs the remote resource update from end to end against a small HTTP server on loopback. Start
 * switches the update on and points the game at the server; the game then asks for the build
 * record, the version record, the compressed version list, the Base files and last the Music
 * files. UpdateServer builds these answers from the Served files and counts the attempts for each,
 * and a test may replace single answers to force failures. Tests step the game until a procedure,
 * dialog or log line appears and then compare requests, attempts and downloaded bytes.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Services.Forms;
using CoilVale.Engine.Services.Resources;
using CoilVale.Game.Framework;
using CoilVale.Game.Framework.Net;
using CoilVale.Game.Shell;
using CoilVale.Game.Tests.Framework;

namespace CoilVale.Game.Tests.Shell;

public sealed class ResourceUpdateFlowTests
{
    private const string BaseName = "Assets/GameMain/ZResources/Update/Base/rules.json";
    private const string MusicName = "Assets/GameMain/ZResources/Update/Music/tune.bytes";
    /// <summary>
    /// The folder joins the game version and the resource version: 1.0.0 and 12 give 1_0_0_12. It
    /// has to change together with the versions the server reports.
    /// </summary>
    private const string ResourcePrefix = "/cdn/1_0_0_12/Windows64/";
    private const string Question = "检测到新版本\n请更新后进行游戏，以获得更加流畅的体验。";

    /// <summary>A file as the server keeps it: its plain bytes and the gzip of them, padded to an exact length when asked.</summary>
    private sealed record Served(string Name, string Group, byte[] Plain, byte[] Zip);

    /// <summary>A replaced answer to a file request; a null body never comes.</summary>
    private sealed record FileReply(int Status, byte[]? Body);

    /// <summary>
    /// The update server on loopback: build record, version list and resource files. <paramref name="fileAnswer"/>
    /// may replace the answer to a file request (by name and attempt, from 1).
    /// </summary>
    private sealed class UpdateServer : IDisposable
    {
        /// <summary>
        /// Requests are counted while the test reads the counts, so each access takes the lock on
        /// this dictionary.
        /// </summary>
        private readonly Dictionary<string, int> _attempts = [];
        private readonly Func<string, int, FileReply?>? _fileAnswer;

        public UpdateServer(Served[] files, Func<string, int, FileReply?>? fileAnswer = null)
        {
            Files = files;
            _fileAnswer = fileAnswer;
            var resources = new JsonArray();
            foreach (var f in files)
            {
                // Length and hash are given for both the plain and the compressed bytes, so the
                // client can check the download and the unpacked file separately.
                resources.Add(new JsonObject
                {
                    ["Name"] = f.Name,
                    ["Group"] = f.Group,
                    ["Length"] = f.Plain.Length,
                    ["HashCode"] = Crc32.Compute(f.Plain),
                    ["ZipLength"] = f.Zip.Length,
                    ["ZipHashCode"] = Crc32.Compute(f.Zip),
                });
            }

            ListPlain = Encoding.UTF8.GetBytes(new JsonObject { ["InternalResourceVersion"] = 12, ["Resources"] = resources }.ToJsonString());
            ListZip = Gzip(ListPlain);
            // The server starts last because its answers use the list bytes prepared above.
            Http = new LoopbackHttp(Answer);
        }

        public Served[] Files { get; }

        public byte[] ListPlain { get; }

        public byte[] ListZip { get; }

        public LoopbackHttp Http { get; }

        public IEnumerable<string> Paths => Http.Requests.Select(r => r.Path);

        public int Attempts(string name)
        {
            // A file that was not requested has no entry and counts as 0.
            lock (_attempts)
            {
                return _attempts.GetValueOrDefault(name);
            }
        }

        public void Dispose() => Http.Dispose();

        /// <summary>
        /// A null result means that no answer is sent, which leaves the client waiting until its
        /// idle timeout.
        /// </summary>
        private (int, byte[])? Answer(LoopbackRequest request)
        {
            // Paths are compared unescaped, so the names match however the client escapes them.
            string path = Uri.UnescapeDataString(request.Path);
            if (path == "/common/hotter.action")
            {
                // This answer leads to the next request: it carries the address of the version
                // record, wrapped in the message envelope by Reply.
                return Reply(request, "{\"mInternalGameVersion\":7,\"mCheckVersionUrl\":\"" + Http.BaseUrl + "/version.json\"}");
            }

            if (path == "/version.json")
            {
                // The lengths and hashes describe the exact list bytes served below, and version
                // 12 matches both the list and the folder in ResourcePrefix.
                return LoopbackHttp.Text(200, new JsonObject
                {
                    ["ForceGameUpdate"] = false,
                    ["LatestGameVersion"] = "1.0.0",
                    ["InternalResourceVersion"] = 12,
                    ["GameUpdateUrl"] = Http.BaseUrl + "/cdn/",
                    ["VersionListLength"] = ListPlain.Length,
                    ["VersionListHashCode"] = Crc32.Compute(ListPlain),
                    ["VersionListZipLength"] = ListZip.Length,
                    ["VersionListZipHashCode"] = Crc32.Compute(ListZip),
                }.ToJsonString());
            }

            if (path == ResourcePrefix + HttpResourceUpdater.VersionListFileName)
            {
                return (200, ListZip);
            }

            foreach (var f in Files)
            {
                if (path == ResourcePrefix + f.Name + HttpResourceUpdater.CompressedSuffix)
                {
                    int attempt;
                    lock (_attempts)
                    {
                        // The first request for a file is attempt 1. The number is taken under the
                        // lock, but the test's own function runs outside it.
                        attempt = _attempts[f.Name] = _attempts.GetValueOrDefault(f.Name) + 1;
                    }

                    // No replacement serves the real file, a replacement with a null body stays
                    // unanswered, and any other is sent with its own status and bytes.
                    return _fileAnswer?.Invoke(f.Name, attempt) switch
                    {
                        null => (200, f.Zip),
                        { Body: null } => null,
                        { } reply => (reply.Status, reply.Body),
                    };
                }
            }

            return LoopbackHttp.Text(404, "none");
        }
    }

    private static byte[] Gzip(byte[] plain)
    {
        using var output = new MemoryStream();
        // The gzip stream has to be disposed before the bytes are taken, because it writes its
        // last block and trailer only then; leaveOpen keeps the output usable afterwards.
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true))
        {
            gzip.Write(plain);
        }

        return output.ToArray();
    }

    /// <summary>The gzip of <paramref name="plain"/> made exactly <paramref name="length"/> bytes long by a header comment.</summary>
    private static byte[] GzipOfLength(byte[] plain, int length)
    {
        const int HeaderLength = 10;
        const byte CommentFlag = 0x10;
        var zip = Gzip(plain);
        // One byte is kept for the zero that ends the comment. For a 45-byte gzip and a length of
        // 4096 the comment gets 4050 bytes: 45 + 4050 + 1 = 4096. A length too small for this
        // fails the assertion below.
        int comment = length - zip.Length - 1;
        Assert.True(comment >= 0);
        var padded = new byte[length];
        zip.AsSpan(0, HeaderLength).CopyTo(padded);
        // Byte 3 of a gzip header holds the flags; with the comment flag set, a reader skips the
        // text up to its zero byte and unpacks the same content as before.
        padded[3] |= CommentFlag;
        padded.AsSpan(HeaderLength, comment).Fill((byte)'c');
        // The byte skipped here keeps the zero of the new array and so ends the comment; the
        // compressed data and trailer follow it unchanged.
        zip.AsSpan(HeaderLength).CopyTo(padded.AsSpan(HeaderLength + comment + 1));
        return padded;
    }

    /// <summary>
    /// Builds one Base and one Music file whose compressed sizes add up to exactly the given total.
    /// Music keeps its natural size and the Base file is padded to fill the rest, so a test can hit
    /// the download limit to the byte.
    /// </summary>
    private static Served[] TwoGroups(int totalZipLength)
    {
        var music = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("la-di-da ", 400)));
        var musicZip = Gzip(music);
        var rules = Encoding.UTF8.GetBytes("{\"speed\":420,\"boost\":640}");
        return
        [
            new Served(BaseName, ProcedureUpdateResource.BaseGroup, rules, GzipOfLength(rules, totalZipLength - musicZip.Length)),
            new Served(MusicName, ProcedureUpdateResource.MusicGroup, music, musicZip),
        ];
    }

    private static (ShellTestGame Game, HttpResourceUpdater Updater) Start(UpdateServer server)
    {
        var game = new ShellTestGame();
        // The updater has to be switched on before the first step, since the launch chain starts
        // running with it.
        var updater = ProcedureCheckVersion.EnableRemoteUpdate(game.Host);
        // One second keeps the unanswered request short, and the expected timeout message quotes
        // this value.
        updater.IdleTimeoutSeconds = 1f;
        game.Step();
        // The address is set after the first step, once the configuration is there, and before the
        // launch reaches the version check.
        GameEntryBase.ZFConfig!.netConfigs[ZFConfigComponent.CommonUrlKey] = server.Http.BaseUrl + "/common/";
        return (game, updater);
    }

    /// <summary>
    /// Returns null while no dialog is open, so tests use it both to wait for one and to show that
    /// none came.
    /// </summary>
    private static ConfirmForm? Dialog(ShellTestGame game) =>
        game.Host.UI.InstanceRoot.Find("ConfirmForm")?.GetComponent<ConfirmForm>();

    [Fact]
    public void Switched_on_the_update_fetches_the_list_then_base_then_music_checks_them_and_the_game_reads_them()
    {
        // 2,097,152 bytes are exactly two mebibytes, the largest total here that downloads without
        // a question.
        using var server = new UpdateServer(TwoGroups(2_097_152));
        var (game, updater) = Start(server);
        using var _ = game;
        var progress = new List<string>();
        updater.UpdateChanged += e => progress.Add(e.Name);
        string? shownText = null;
        game.StepUntil(() =>
        {
            // The update form is gone once main is reached, so the first visible, non-empty text
            // is caught while stepping and kept.
            shownText ??= game.Procedure is ProcedureUpdateResource { UpdateResourceForm.DescriptionText: { Node.ActiveSelf: true } label }
                && label.Text.Length > 0 ? label.Text : null;
            return game.Procedure is ProcedureMain;
        });

        Assert.Null(Dialog(game));
        Assert.Equal(
            ["/common/hotter.action", "/version.json", ResourcePrefix + "resources.json.gz", ResourcePrefix + BaseName + ".gz",
                ResourcePrefix + MusicName + ".gz"],
            server.Paths.Select(Uri.UnescapeDataString));
        Assert.True(game.Logged(LogLevel.Info, "Check resources complete, '2' resources need to update, zip length is '2097152'"));
        Assert.True(game.Logged(LogLevel.Info, "Update other resources complete with no errors."));
        Assert.Contains(BaseName, progress);
        Assert.StartsWith("Updating ", shownText);
        // The stored files are compared with the plain bytes, which shows that they were unpacked
        // and not kept as gzip.
        Assert.Equal(server.Files[0].Plain, File.ReadAllBytes(Path.Combine(updater.UpdatedRoot, BaseName)));
        Assert.Equal(server.Files[1].Plain, File.ReadAllBytes(Path.Combine(updater.UpdatedRoot, MusicName)));

        string? read = null;
        // Loading by the ordinary asset name shows that the game finds the downloaded file without
        // being told where it lies.
        game.Host.Resources.LoadAsset(BaseName, typeof(string), new LoadAssetCallbacks((_, asset, _, _) => read = (string)asset, null), null);
        game.StepUntil(() => read is not null);
        Assert.Equal("{\"speed\":420,\"boost\":640}", read);
    }

    [Fact]
    public void One_byte_over_two_mebibytes_asks_first_and_downloads_only_after_the_player_agrees()
    {
        // One byte above the limit is enough to bring up the question.
        using var server = new UpdateServer(TwoGroups(2_097_153));
        var (game, _) = Start(server);
        using var __ = game;
        game.StepUntil(() => Dialog(game) is not null);
        var dialog = Dialog(game)!;

        Assert.Equal(Question, dialog.MessageText!.Text);
        Assert.Equal(("更新", "退出"), (dialog.ConfirmText!.Text, dialog.CancelText!.Text));
        Assert.True(dialog.HasCancel);
        // Thirty steps without an answer must cause no Base request, so the dialog really holds
        // the download back.
        game.Step(30);
        Assert.Equal(0, server.Attempts(BaseName));

        dialog.OnClick(true);
        game.StepUntil(() => game.Procedure is ProcedureMain);
        Assert.Equal((1, 1), (server.Attempts(BaseName), server.Attempts(MusicName)));
    }

    [Fact]
    public void A_file_that_fails_is_tried_again_and_a_corrupt_or_late_answer_counts_as_a_failure()
    {
        // The Base file fails in three ways: a server error, a valid gzip whose content does not
        // match the listed length and hash, and no answer within the timeout. The fourth attempt
        // gets the real file.
        using var server = new UpdateServer(TwoGroups(4096), (name, attempt) => (name, attempt) switch
        {
            (BaseName, 1) => new FileReply(500, Encoding.UTF8.GetBytes("down")),
            (BaseName, 2) => new FileReply(200, Gzip(Encoding.UTF8.GetBytes("{\"speed\":1}"))),
            (BaseName, 3) => new FileReply(200, null),
            _ => null,
        });
        var (game, _) = Start(server);
        using var _ = game;
        game.StepUntil(() => game.Procedure is ProcedureMain);

        Assert.Equal((4, 1), (server.Attempts(BaseName), server.Attempts(MusicName)));
        // The logged retry count starts at 0, so attempts 1 to 3 appear as counts 0, 1 and 2.
        for (int retry = 0; retry < 3; retry++)
        {
            Assert.True(game.Logged(LogLevel.Info, "Update resource '" + BaseName + "' failure from '"), "retry " + retry);
            Assert.True(game.Logged(LogLevel.Info, "retry count '" + retry + "'."), "retry " + retry);
        }

        Assert.True(game.Logged(LogLevel.Info, "with error message 'The compressed file does not match its length or hash code.'"));
        Assert.True(game.Logged(LogLevel.Info, "with error message 'Nothing was received for 1 s.'"));
        Assert.True(game.Logged(LogLevel.Info, "Update resource '" + BaseName + "' success."));
    }

    [Fact]
    public void Base_that_keeps_failing_stops_with_an_error_and_music_that_keeps_failing_is_retried_then_asked_about()
    {
        using var baseDown = new UpdateServer(TwoGroups(4096), (name, _) => name == BaseName ? new FileReply(503, []) : null);
        var (game, _) = Start(baseDown);
        using (game)
        {
            game.StepUntil(() => game.Logged(LogLevel.Error, "Update resource group 'Base' complete with errors."));
            game.Step(60);
            Assert.IsType<ProcedureUpdateResource>(game.Procedure);
            // Base gets its first attempt and three retries, four in all, and Music is not
            // requested because Base did not complete.
            Assert.Equal((4, 0), (baseDown.Attempts(BaseName), baseDown.Attempts(MusicName)));
            Assert.True(game.Logged(LogLevel.Error, "retry count '3'."));
        }

        using var musicDown = new UpdateServer(TwoGroups(4096), (name, _) => name == MusicName ? new FileReply(503, []) : null);
        var (second, __) = Start(musicDown);
        using (second)
        {
            second.StepUntil(() => Dialog(second) is not null);
            var dialog = Dialog(second)!;
            Assert.Equal("网络状态不佳", dialog.MessageText!.Text);
            Assert.False(dialog.HasCancel);
            // Each round makes four attempts, so 16 means four full rounds of Music before the
            // player is asked. Base succeeded at once and is not fetched again.
            Assert.Equal((1, 16), (musicDown.Attempts(BaseName), musicDown.Attempts(MusicName)));

            dialog.OnClick(true);
            // Confirming starts one more round, 16 + 4 = 20 attempts, and so a fifth "complete
            // with errors" line. The game still does not go on to main.
            second.StepUntil(() => musicDown.Attempts(MusicName) == 20);
            second.StepUntil(() => second.Lines.Count(e => e.Message == "Update other resources complete with errors.") >= 5);
            Assert.IsType<ProcedureUpdateResource>(second.Procedure);
        }
    }

    /// <summary>
    /// The names are pasted into JSON as they stand, so they must already be escaped for it: the
    /// four backslashes in the Windows case are two in the string and one after parsing.
    /// </summary>
    [Theory]
    [InlineData("../../outside.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("Assets//double")]
    [InlineData("Assets/./here")]
    [InlineData("C:\\\\Windows\\\\win.ini")]
    [InlineData("Assets/name?query")]
    public void A_version_list_naming_a_path_that_could_leave_the_download_folder_is_refused(string name)
    {
        string json = "{\"InternalResourceVersion\":1,\"Resources\":[{\"Name\":\"" + name + "\",\"Group\":\"Base\",\"Length\":1,\"ZipLength\":1}]}";
        Assert.False(ResourceVersionList.TryParse(Encoding.UTF8.GetBytes(json), out _, out string error));
        Assert.Contains("unsafe", error);
        // The same JSON with only the name exchanged is accepted, which shows that the name caused
        // the refusal.
        Assert.True(ResourceVersionList.TryParse(Encoding.UTF8.GetBytes(json.Replace(name, "Assets/GameMain/ok file-1.txt")), out var list, out _));
        Assert.Single(list.Resources);
    }

    [Fact]
    public void Without_updatable_resources_the_queue_is_asked_for_nothing_and_answers_at_once()
    {
        using var game = new ShellTestGame();
        game.Step();
        var heard = new List<CallBackStatus>();
        var groups = new List<string> { "Base", "Music" };
        // The answer is checked without a step, so it has to come inside this call, which also
        // empties the caller's own list of groups.
        UpdateResourceService.Instance.TryUpdateResources(groups, (s, _, _, _) => heard.Add(s));
        Assert.Equal([CallBackStatus.CALL_SURE], heard);
        Assert.Empty(groups);
        Assert.Empty(UpdateResourceService.Instance.QueuedGroups);
    }

    /// <summary>
    /// Answers in the message format of the game's own protocol. The request body is a form field
    /// holding Base64 of gzipped JSON; its command and timestamp are copied into the reply, which
    /// is packed the same way but sent without a field name.
    /// </summary>
    private static (int, byte[])? Reply(LoopbackRequest request, string data)
    {
        // Base64 can contain plus, slash and equals signs, which arrive percent-escaped in a form
        // body and must be restored before decoding.
        string text = Uri.UnescapeDataString(request.BodyText);
        using var input = new MemoryStream(Convert.FromBase64String(text["requestMsg=".Length..]));
        using var gzip = new GZipStream(input, CompressionMode.Decompress);
        using var reader = new StreamReader(gzip, Encoding.UTF8);
        var envelope = JsonNode.Parse(reader.ReadToEnd())!.AsObject();
        string json = "{\"responseMsg\":{\"mCommand\":\"" + envelope["mCommand"] + "\",\"mTimestamp\":\"" + envelope["mTimestamp"]
            + "\",\"mData\":" + data + "}}";
        return (200, Encoding.ASCII.GetBytes(Convert.ToBase64String(Gzip(Encoding.UTF8.GetBytes(json)))));
    }
}
