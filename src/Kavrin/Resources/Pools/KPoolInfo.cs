namespace Kavrin;

/// <summary>Room on a node for a listing of what a pool holds.</summary>
public class KPoolInfo : Component
{
    public List<string> loadedPaths = [];
    public List<Asset> loadedAssets = [];
    public List<string> loadingPaths = [];
}
