namespace Kavrin.Tests.Core;

public sealed class ConfigTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_server_overrides_the_packed_file_but_for_the_update_mode()
    {
        var config = Parse(
            "// comment\r\nupdate_mode = OFF\r\nCDN=https://a.example\nSHOW_GUI=True\nSHOW_LOG=\nOTHER=1"
        );
        Assert.Equal("https://a.example/android/config.ini", config.server_config_file_path);

        config.AttachConfigs("UPDATE_MODE=request\nCDN=https://b.example/\nTIME_SCALE=2.5", fromRemote: true);

        Assert.Equal(EUpdateMode.Off, config.assets_update_mode);
        Assert.Equal("https://b.example/android/", config.server_asset_root_path);
        Assert.True(config is { show_gui: true, show_log: true });
        Assert.Equal(2.5f, Clock.Scale);
        Assert.Empty(_host.Log.Problems);
    }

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

    [Theory]
    [InlineData("5", 10, 5)]
    [InlineData("500", 100, 500)]
    [InlineData("-1", 10, 1)]
    [InlineData("NaN", 10, 1)]
    public void Numbers_out_of_range_become_usable_ones(string value, int downloads, float scale)
    {
        var config = Parse($"WWW_SYNC_NUM={value}\nTIME_SCALE={value}");

        Assert.Equal((downloads, scale), (config.www_max_num, Clock.Scale));
    }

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
        Assert.Equal(Language.Chinese, new KConfig().currentLanguage);

        var config = Parse("FORCE_LANGUAGE=French");
        Assert.Equal(Language.French, config.currentLanguage);

        config.ChangeLanguage(Language.Turkish);
        Assert.Equal(Language.Turkish, Parse("FORCE_LANGUAGE=French").currentLanguage);
    }

    private static KConfig Parse(string text)
    {
        var config = new KConfig();
        config.AttachConfigs(text, fromRemote: false);
        return config;
    }
}
