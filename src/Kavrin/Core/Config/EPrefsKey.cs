namespace Kavrin;

/// <summary>The framework's stored settings. A member's name is its key, so renaming one loses the stored value.</summary>
public enum EPrefsKey
{
    Global_volume,
    Music_volume,
    Effect_volume,
    Pre_manifest_version_code,
    Valid_full_manifest_version_code,
    Valid_full_asset_from_remote,
    Pre_language,

    /// <summary>Kept in the save file, as is <see cref="Archive_bind_id"/>.</summary>
    Archive_bind_platform,
    Archive_bind_id,

    /// <summary>Stored with the application's version before the name.</summary>
    CurrentVersionCompleteLaunchTime,
}
