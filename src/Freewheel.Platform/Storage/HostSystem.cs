namespace Freewheel.Platform.Storage;

/// <summary>The systems whose data-folder conventions differ.</summary>
internal enum HostSystem
{
    Unix,
    Windows,
    MacOS,
}
