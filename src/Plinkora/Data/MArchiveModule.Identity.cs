namespace Plinkora.Data;

public partial class MArchiveModule
{
    private string _playerId = "";

    /// <summary>The display name of the bound account.</summary>
    public string GetFBName() => GetData("", MTag.BindFbUserName);

    public void SetFBName(string name) => SaveData(name, MTag.BindFbUserName);

    public string GetOstrelID() => _playerId != "" ? _playerId : _playerId = GetData("", MTag.MOstrelPlayerID);

    /// <summary>The login token; empty when there is none, or when the save brought it from another computer.</summary>
    public string GetOstrelFBToken() => KeyStore.Unprotect(GetData("", MTag.MOstrelFBToken)) ?? "";

    public void SetOstrelFBToken(string token)
    {
        try
        {
            SaveData(KeyStore.Protect(token), MTag.MOstrelFBToken);
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            Log.Error($"The login token is not kept, because its key cannot be stored: {error.Message}");
        }
    }

    public int GetOstrelPayMoney() => GetData(0, MTag.MOstrelPayMoney);

    public void SetOstrelPayMoney() => SaveData(1, MTag.MOstrelPayMoney);
}
