namespace Plinkora.Data;

public static partial class MM
{
    public static MAdModule MAdModule() => K.Module<MAdModule>();
}
