/*
 * Holds the parts and clips of one rig and checks in the constructor that they fit together, so
 * that code posing the rig can use part indices directly. Tracks and parents refer to parts by
 * index, while callers look up clips and parts by name.
 */
namespace CoilVale.Engine.Animation;

/// <summary>
/// A rig (a tree of parts, parents before children) and its named clips. Shared by every animator that shows
/// it; it never changes after loading.
/// </summary>
public sealed class SkeletonData
{
    private readonly RigPart[] _parts;
    private readonly AnimationClip[] _clips;
    private readonly Dictionary<string, AnimationClip> _clipsByName;

    public SkeletonData(string name, RigPart[] parts, AnimationClip[] clips)
    {
        // A parent index must be lower than the part's own: part 2 may hang under 0 or 1, not
        // under 2 or 3. That also rules out cycles.
        for (int i = 0; i < parts.Length; i++)
        {
            if (parts[i].ParentIndex >= i)
            {
                throw new ArgumentException($"Rig '{name}': part '{parts[i].Name}' comes before its parent.", nameof(parts));
            }
        }

        _clipsByName = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        foreach (var clip in clips)
        {
            foreach (var track in clip.Tracks)
            {
                // As uint, -1 becomes a huge number, so one comparison rejects negative indices
                // and those past the end.
                if ((uint)track.PartIndex >= (uint)parts.Length)
                {
                    throw new ArgumentException($"Rig '{name}': clip '{clip.Name}' drives a missing part.", nameof(clips));
                }
            }

            if (!_clipsByName.TryAdd(clip.Name, clip))
            {
                throw new ArgumentException($"Rig '{name}' has two clips named '{clip.Name}'.", nameof(clips));
            }
        }

        Name = name;
        // The arrays are kept, not copied, so the caller must leave them unchanged afterwards.
        _parts = parts;
        _clips = clips;
    }

    public string Name { get; }

    public IReadOnlyList<RigPart> Parts => _parts;

    /// <summary>In file order; the first is what a tail plays.</summary>
    public IReadOnlyList<AnimationClip> Clips => _clips;

    public AnimationClip? FindClip(string name) => _clipsByName.GetValueOrDefault(name);

    public bool HasClip(string name) => _clipsByName.ContainsKey(name);

    /// <summary>
    /// Returns the lowest matching index, or -1, which callers must test before indexing.
    /// </summary>
    public int FindPart(string name)
    {
        for (int i = 0; i < _parts.Length; i++)
        {
            if (_parts[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// The array needs at least one entry per part; PartPose is a struct, so later changes to an
    /// entry leave the setup pose intact.
    /// </summary>
    internal void WriteSetupPose(PartPose[] poses)
    {
        for (int i = 0; i < _parts.Length; i++)
        {
            poses[i] = _parts[i].SetupPose;
        }
    }
}
