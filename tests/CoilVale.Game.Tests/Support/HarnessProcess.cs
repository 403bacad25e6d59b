namespace CoilVale.Game.Tests.Support;

/// <summary>Runs the harness built beside the tests as a child process.</summary>
internal static class HarnessProcess
{
    // The harness is built beside the tests in the same configuration: tools/CoilVale.Harness/bin/<config>/<tfm>/.
    public static string Path()
    {
        var tfm = new DirectoryInfo(AppContext.BaseDirectory);
        var config = tfm.Parent!;
        var root = config.Parent!.Parent!.Parent!.Parent!;
        string path = System.IO.Path.Combine(root.FullName, "tools", "CoilVale.Harness", "bin", config.Name, tfm.Name, "CoilVale.Harness.dll");
        Assert.True(File.Exists(path), "no harness at " + path);
        return path;
    }

    /// <summary>Runs the harness with <paramref name="args"/> to its end; its exit code and both of its outputs.</summary>
    public static async Task<(int ExitCode, string Output, string Errors)> RunAsync(TimeSpan limit, params string[] args)
    {
        var run = new System.Diagnostics.ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        run.ArgumentList.Add(Path());
        foreach (string a in args)
        {
            run.ArgumentList.Add(a);
        }

        using var harness = System.Diagnostics.Process.Start(run)!;
        var output = harness.StandardOutput.ReadToEndAsync();
        var errors = harness.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(limit);
        await harness.WaitForExitAsync(timeout.Token);
        return (harness.ExitCode, await output, await errors);
    }
}
