namespace SushiBelt.Generators;

/// <summary>A class asking for named colours, and the file name of the table it names.</summary>
internal sealed record ColorTable(string Namespace, string ClassName, string ColorType, string FileName);
