namespace SushiBelt.Engine;

/// <summary>The store file is not usable as it is; the opener moves it aside.</summary>
internal sealed class StoreOpenException(StoreOpenFailure failure, string message, Exception? inner = null)
    : Exception(message, inner)
{
    public StoreOpenFailure Failure { get; } = failure;
}
