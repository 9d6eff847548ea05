namespace MZENLTV;

/// <summary>The keys of the trace events.</summary>
public static class MOstrelKey
{
    public const string T01 = nameof(T01);
    public const string T02 = nameof(T02);
    public const string T06 = nameof(T06);
    public const string T08 = nameof(T08);
    public const string T09 = nameof(T09);
    public const string T0C = nameof(T0C);
    public const string T0C1 = nameof(T0C1);
    public const string T0F = nameof(T0F);
    public const string T0G = nameof(T0G);
    public const string T0H = nameof(T0H);
    public const string T0O = nameof(T0O);
    public const string T0R = nameof(T0R);
}
