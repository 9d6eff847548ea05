namespace Kavrin;

/// <summary>The atlas folders. A member's name is the name of the folder and of its atlas template.</summary>
public enum EAtlasType
{
    Game_Atlas,
    Ball_Atlas,
    BgBox_Atlas,
    Blocks_Atlas,
}

/// <summary>The sprites of one atlas template, by name.</summary>
public class KAtlas : Component
{
    public List<string> spriteNameList = [];
    public List<Sprite> spriteList = [];

    private readonly Dictionary<string, Sprite> _name2sprite_dict = [];

    public Sprite? GetSpriteByName(string? spriteName)
    {
        if (string.IsNullOrEmpty(spriteName))
            return null;
        if (_name2sprite_dict.Count == 0)
            BuildMap();
        if (!_name2sprite_dict.TryGetValue(spriteName, out var sprite))
            Log.Warning($"{Name} 图集不包含[Sprite]{spriteName}");
        return sprite;
    }

    private void BuildMap()
    {
        for (var i = 0; i < spriteNameList.Count; i++)
        {
            if (i >= spriteList.Count)
                Log.Error("图籍异常?");
            else if (!_name2sprite_dict.TryAdd(spriteNameList[i], spriteList[i]))
                Log.Error("资源异常,同名资源?");
        }
    }
}
