namespace Kavrin.Engine.Hosting;

/// <summary>The languages that a system can report. Preferences store the numbers, so they never change.</summary>
public enum Language
{
    Unknown = 0,
    German = 1,
    Spanish = 2,
    Italian = 3,
    Portuguese = 4,
    Dutch = 5,
    Chinese = 6,
    Polish = 7,
    Ukrainian = 8,
    Arabic = 9,
    English = 10,
    French = 11,
    Japanese = 12,
    Korean = 13,
    Russian = 14,
    Turkish = 15,
    ChineseSimplified = 40,
}
