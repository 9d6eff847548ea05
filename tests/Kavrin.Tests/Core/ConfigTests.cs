/*
 * Configuration text is parsed first as the packed file and then, in some tests, as the server's
 * answer, which has fewer rights. Parse does the first step on a new KConfig, and AttachConfigs
 * with fromRemote set does the second on the same object, so later lines override earlier ones
 * where that is allowed. The results show up in the config, in Clock.Scale and in the host's log,
 * so the host has to exist before a config is made.
 */
namespace Kavrin.Tests.Core;

public sealed class ConfigTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_server_overrides_the_packed_file_but_for_the_update_mode()
    {
        // Mixes what the parser must put up with: a comment, a lower case key, both kinds of line
        // ending, an empty value and an unknown key. None of them is reported as a problem.
        var config = Parse(
            "// comment\r\nupdate_mode = OFF\r\nCDN=https://a.example\nSHOW_GUI=True\nSHOW_LOG=\nOTHER=1"
        );
        Assert.Equal("https://a.example/android/config.ini", config.server_config_file_path);

        config.AttachConfigs("UPDATE_MODE=request\nCDN=https://b.example/\nTIME_SCALE=2.5", fromRemote: true);

        // The server asked for "request" and is ignored here, while its CDN and time scale are
        // taken. The paths have one slash before "android" whether or not the address ended with
        // one.
        Assert.Equal(EUpdateMode.Off, config.assets_update_mode);
        Assert.Equal("https://b.example/android/", config.server_asset_root_path);
        Assert.True(config is { show_gui: true, show_log: true });
        Assert.Equal(2.5f, Clock.Scale);
        Assert.Empty(_host.Log.Problems);
    }

    /// <summary>
    /// An empty line is reported too. A comment must start at the first character, a second "="
    /// spoils the line, and an update mode must be given by name, not by number.
    /// </summary>
    [Theory]
    [InlineData("", "无效配置,")]
    [InlineData(" // indented", "无效配置, // indented")]
    [InlineData("CDN=https://a.example/?x=1", "无效配置,CDN=https://a.example/?x=1")]
    [InlineData("UPDATE_MODE=3", "无效的资源更新模式配置 3")]
    [InlineData("FORCE_LANGUAGE=elvish", "配置的语言 elvish 无效,将使用系统语言 English")]
    public void A_bad_line_is_reported_and_changes_nothing(string line, string problem)
    {
        var config = Parse(line);

        Assert.Equal([problem], _host.Log.Problems);
        Assert.True(config is { cdn_url: "", assets_update_mode: EUpdateMode.Wifi, currentLanguage: Language.English });
    }

    /// <summary>
    /// Downloads stay within 10 and 100, time scale within 0.25 and 4, and negative or unreadable
    /// values give the defaults 10 and 1. From a server the lowest time scale is 1: the packed
    /// "0.5" gives 0.5, and the same text attached as the server's raises it to 1.
    /// </summary>
    [Theory]
    [InlineData("5", 10, 4, 4)]
    [InlineData("500", 100, 4, 4)]
    [InlineData("99999999999", 100, 4, 4)]
    [InlineData("1e30", 10, 4, 4)]
    [InlineData("Infinity", 100, 4, 4)]
    [InlineData("2.5", 10, 2.5, 2.5)]
    [InlineData("0.5", 10, 0.5, 1)]
    [InlineData("0", 10, 0.25, 1)]
    [InlineData("-1", 10, 1, 1)]
    [InlineData("-Infinity", 10, 1, 1)]
    [InlineData("NaN", 10, 1, 1)]
    [InlineData("1,5", 10, 1, 1)]
    [InlineData("0x10", 10, 1, 1)]
    public void Numbers_out_of_range_become_usable_ones_and_a_server_cannot_slow_the_game(
        string value,
        int downloads,
        float packedScale,
        float serverScale
    )
    {
        var text = $"WWW_SYNC_NUM={value}\nTIME_SCALE={value}";
        var config = Parse(text);
        Assert.Equal((downloads, packedScale), (config.www_max_num, Clock.Scale));

        config.AttachConfigs(text, fromRemote: true);
        Assert.Equal((downloads, serverScale), (config.www_max_num, Clock.Scale));
    }

    /// <summary>
    /// Plain http is accepted for loopback addresses, not for others, even on a private network. A
    /// refused address leaves the earlier one in place and logs one problem; an accepted one is
    /// kept exactly as written.
    /// </summary>
    [Theory]
    [InlineData("http://content.example", false)]
    [InlineData("http://10.0.0.7:5080", false)]
    [InlineData("ftp://content.example", false)]
    [InlineData("file:///etc", false)]
    [InlineData("content.example", false)]
    [InlineData("https://", false)]
    [InlineData("https://content.example", true)]
    [InlineData("http://127.0.0.1:5080", true)]
    [InlineData("http://localhost:5080/", true)]
    [InlineData("http://[::1]:5080", true)]
    public void Only_https_or_a_server_on_this_computer_is_taken_for_content(string address, bool taken)
    {
        var config = Parse("CDN=https://first.example");

        config.AttachConfigs($"CDN={address}", fromRemote: true);

        Assert.Equal(taken ? address : "https://first.example", config.cdn_url);
        Assert.Equal(taken ? 0 : 1, _host.Log.Problems.Count(line => line.Contains("must be an https address")));
    }

    [Fact]
    public void A_servers_lines_reach_the_log_with_their_control_characters_escaped()
    {
        // Logging of values has to be on for the "value:" line to appear.
        var config = Parse("SHOW_LOG=true");

        config.AttachConfigs("FORCE_LANGUAGE=\u001b[2J\rforged\u2028\u202eend\nnot a line\u0000", fromRemote: true);

        var lines = _host.Log.Lines.ConvertAll(line => line.Message);
        // Verbatim strings, so the log must hold a backslash and the code in letters, not the
        // character itself. The carriage return inside the value is escaped as well and does not
        // start a new line.
        Assert.Contains(lines, line => line.EndsWith(@"value: \u001b[2J\u000dforged\u2028\u202eend"));
        Assert.Contains(lines, line => line.StartsWith(@"配置的语言 \u001b[2J\u000dforged\u2028\u202eend 无效"));
        Assert.Contains(@"无效配置,not a line\u0000", lines);
        // U+2028 and U+202E are not control characters to char.IsControl, so they are looked for
        // by name.
        Assert.DoesNotContain(lines, line =>
            line.Any(character => char.IsControl(character) || character is '\u2028' or '\u202e')
        );
    }

    /// <summary>
    /// "request" asks even when offline, "auto" on any of the connections tried, "wifi" on a local
    /// network but not a metered one, and "off" not even there.
    /// </summary>
    [Theory]
    [InlineData("request", NetworkState.Offline, true)]
    [InlineData("auto", NetworkState.Offline, false)]
    [InlineData("auto", NetworkState.Metered, true)]
    [InlineData("wifi", NetworkState.Metered, false)]
    [InlineData("wifi", NetworkState.LocalArea, true)]
    [InlineData("off", NetworkState.LocalArea, false)]
    public void Mode_and_network_decide_whether_the_server_is_asked(string mode, NetworkState network, bool asked)
    {
        _host.Platform.Network = network;

        Assert.Equal(asked, Parse($"UPDATE_MODE={mode}").canGetServerAssets);
    }

    [Fact]
    public void The_players_language_beats_the_forced_one_which_beats_the_systems()
    {
        _host.Platform.Language = Language.ChineseSimplified;
        // The system's Simplified Chinese is mapped to the game's one Chinese.
        Assert.Equal(Language.Chinese, new KConfig().currentLanguage);

        var config = Parse("FORCE_LANGUAGE=French");
        Assert.Equal(Language.French, config.currentLanguage);

        // The choice is stored outside the config object: a new config with the same forced
        // language still comes up Turkish.
        config.ChangeLanguage(Language.Turkish);
        Assert.Equal(Language.Turkish, Parse("FORCE_LANGUAGE=French").currentLanguage);
    }

    /// <summary>
    /// Gives a config that has read the text as the packed file, with the rights a server's text
    /// lacks.
    /// </summary>
    private static KConfig Parse(string text)
    {
        var config = new KConfig();
        config.AttachConfigs(text, fromRemote: false);
        return config;
    }
}
