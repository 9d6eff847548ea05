namespace Plinkora.Data;

public static partial class MM
{
    public static MFBModule MFBModule() => K.Module<MFBModule>();
}
