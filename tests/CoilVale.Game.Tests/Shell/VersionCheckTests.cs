/*
 * Runs the launch against a loopback HTTP server to check when the version check contacts it, what
 * it stores and how it retries, and also tests the update address filter and the resource version
 * name. The server tests take one step, then point the common address at the loopback server
 * before the game goes on. RemoteCheck is static and is set before that step. Reply plays the
 * server's side of the packed message format.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Services.Forms;
using CoilVale.Game.Framework;
using CoilVale.Game.Framework.Net;
using CoilVale.Game.Shell;
using CoilVale.Game.Tests.Framework;

namespace CoilVale.Game.Tests.Shell;

public sealed class VersionCheckTests
{
    [Fact]
    public void The_start_reaches_the_preload_without_any_server_command()
    {
        // Any request would be answered with 500 and recorded, so the empty list at the end proves
        // that none was made.
        using var server = new LoopbackHttp(_ => LoopbackHttp.Text(500, "no"));
        using var game = new ShellTestGame();
        game.Step();
        GameEntryBase.ZFConfig!.netConfigs[ZFConfigComponent.CommonUrlKey] = server.BaseUrl + "/common/";
        game.RunToMain();
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void Switched_on_the_check_reads_the_build_record_and_the_version_list_then_preloads()
    {
        // The server's address is known only once it exists, so this is filled in afterwards; the
        // handler captures the variable and reads it when a request comes.
        string? versionUrl = null;
        using var server = new LoopbackHttp(request => request.Path switch
        {
            "/common/hotter.action" => Reply(request, "{\"mInternalGameVersion\":7,\"mCheckVersionUrl\":\"" + versionUrl + "\"}"),
            "/version.json" => LoopbackHttp.Text(200, "{\"ForceGameUpdate\":false,\"LatestGameVersion\":\"1.0.0\",\"InternalResourceVersion\":12}"),
            _ => LoopbackHttp.Text(404, "none"),
        });
        versionUrl = server.BaseUrl + "/version.json";
        using var game = new ShellTestGame();
        ProcedureCheckVersion.RemoteCheck = true;
        game.Step();
        GameEntryBase.ZFConfig!.netConfigs[ZFConfigComponent.CommonUrlKey] = server.BaseUrl + "/common/";
        game.RunToMain();
        Assert.Equal(["/common/hotter.action", "/version.json"], server.Requests.Select(r => r.Path));
        // The two numbers end up apart: 7 from the build record goes into the setting, while 12
        // from the version list ends the resource version name.
        Assert.Equal(7, GameEntryBase.Setting.GetInt("ResourceVersion"));
        Assert.Equal("1_0_0_12", ProcedureCheckVersion.CurrentResourceVersion);
    }

    [Fact]
    public void A_failing_server_is_asked_three_more_times_then_the_player_is_asked()
    {
        using var server = new LoopbackHttp(_ => LoopbackHttp.Text(500, "down"));
        using var game = new ShellTestGame();
        ProcedureCheckVersion.RemoteCheck = true;
        game.Step();
        GameEntryBase.ZFConfig!.netConfigs[ZFConfigComponent.CommonUrlKey] = server.BaseUrl + "/common/";
        game.StepUntil(() => game.Host.UI.InstanceRoot.Find("ConfirmForm") is not null);
        // One first request and three retries make four by the time the dialog appears.
        Assert.Equal(4, server.Requests.Count);
        var dialog = game.Host.UI.InstanceRoot.Find("ConfirmForm")!.GetComponent<ConfirmForm>()!;
        Assert.Equal("网络错误，获取更新配置失败", dialog.MessageText!.Text);
        Assert.False(dialog.HasCancel);
        dialog.OnClick(true);
        // Confirming must start another request; this wait is the check, since StepUntil fails the
        // test if the fifth never comes.
        game.StepUntil(() => server.Requests.Count == 5);
    }

    [Theory]
    [InlineData("https://example.org/coilvale", true)]
    [InlineData("http://example.org/download", true)]
    [InlineData("file:///usr/bin/xterm", false)]
    [InlineData("calc.exe", false)]
    [InlineData("", false)]
    public void The_update_address_is_opened_only_when_it_is_a_web_address(string url, bool opened)
    {
        using var game = new ShellTestGame();
        game.RunToMain();
        // The address is pasted into the JSON unescaped, which works because no test value holds a
        // quote or backslash.
        var build = ZFJsonHelper.ToObject<BuildInfo>("{\"mStandaloneAppUrl\":\"" + url + "\"}");
        Assert.Equal(opened, ProcedureCheckVersion.GotoUpdateApp(build));
        // The headless browser lists the addresses it was given, so a refused one must leave the
        // list empty.
        var browser = (HeadlessServices)game.Host.Services.Browser;
        Assert.Equal(opened ? [url] : [], browser.OpenedUrls);
    }

    [Theory]
    [InlineData("1.0.0", 12, "1_0_0_12")]
    [InlineData("1.0", 12, "")]
    [InlineData("2.3.4.5", 1, "")]
    public void The_resource_version_name_needs_a_three_part_version(string version, int resource, string expected) =>
        Assert.Equal(expected, ProcedureCheckVersion.ResourceVersionName(version, resource));

    private static (int, byte[])? Reply(LoopbackRequest request, string data)
    {
        // Unescaping leaves a literal plus sign alone, which matters because base64 uses it.
        string text = Uri.UnescapeDataString(request.BodyText);
        using var input = new MemoryStream(Convert.FromBase64String(text["requestMsg=".Length..]));
        using var gzip = new GZipStream(input, CompressionMode.Decompress);
        using var reader = new StreamReader(gzip, Encoding.UTF8);
        var envelope = JsonNode.Parse(reader.ReadToEnd())!.AsObject();
        // The command and timestamp are echoed from the request, while data goes in without quotes
        // and so becomes a nested object.
        string json = "{\"responseMsg\":{\"mCommand\":\"" + envelope["mCommand"] + "\",\"mTimestamp\":\"" + envelope["mTimestamp"]
            + "\",\"mData\":" + data + "}}";
        using var output = new MemoryStream();
        // The inner block closes the compressor before the bytes are taken, as the end of the gzip
        // data is written on closing.
        using (var pack = new GZipStream(output, CompressionLevel.Fastest, leaveOpen: true))
        {
            pack.Write(Encoding.UTF8.GetBytes(json));
        }

        return (200, Encoding.ASCII.GetBytes(Convert.ToBase64String(output.ToArray())));
    }
}
