/*
 * Tracks one downloading file's name, group and byte counts in an object borrowed from the
 * reference pool. Create overwrites all four values on the acquired instance, and Release hands it
 * back, after which the caller must drop its reference.
 */
using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Game.Framework.Net;

/// <summary>One file of the current downloads (pooled).</summary>
public sealed class UpdateData : IReference
{
    private string? mName;

    public string? Name => mName;

    public string? ResourceGroup { get; private set; }

    public int Length { get; set; }

    public int TotalLength { get; private set; }

    public static UpdateData Create(string name, string resourceGroup, int totalLength)
    {
        var data = ReferencePool.Acquire<UpdateData>();
        data.mName = name;
        data.ResourceGroup = resourceGroup;
        data.TotalLength = totalLength;
        data.Length = 0;
        return data;
    }

    public void Release() => ReferencePool.Release(this);

    public void Clear()
    {
        mName = null;
        ResourceGroup = null;
        Length = 0;
        TotalLength = 0;
    }
}
