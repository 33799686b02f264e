/*
 * Looks up a job's outputs in a file named after the hash of its inputs, and on a miss runs the
 * job and stores what it made. Read and Write have to agree on the order of fields.
 */
using System.IO.Hashing;
using System.Text;

namespace ROdoz.ContentBuilder;

/// <summary>Keeps the outputs of jobs under a hash of their inputs and of the builder. Several builds may share one folder.</summary>
sealed class BuildCache(string folder)
{
    /// <summary>
    /// A builder compiled from changed code has another module id, so it does not pick up outputs
    /// of the earlier one.
    /// </summary>
    static readonly byte[] BuilderVersion = typeof(BuildCache).Module.ModuleVersionId.ToByteArray();

    public static string Hash(string name, IEnumerable<byte[]> parts)
    {
        var hash = new XxHash128();
        // Hashing each part to a fixed length first keeps the borders between parts: "ab", "c" and
        // "a", "bc" give different results.
        foreach (var part in parts.Prepend(Encoding.UTF8.GetBytes(name)).Prepend(BuilderVersion))
            hash.Append(XxHash128.Hash(part));
        return Convert.ToHexString(hash.GetCurrentHash());
    }

    public List<Output> Get(Job job) =>
        Get(job.Name, job.Inputs.SelectMany(input => new[] { Encoding.UTF8.GetBytes(input.Path), input.ReadBytes() }), job.Run);

    public List<Output> Get(string name, IEnumerable<byte[]> inputs, Func<IEnumerable<Output>> make)
    {
        var file = Path.Combine(folder, Hash(name, inputs));
        if (File.Exists(file))
            return Read(file);

        // The list forces lazy work to run here, so a job that throws leaves no cache file.
        var outputs = make().ToList();
        Write(file, outputs);
        return outputs;
    }

    static List<Output> Read(string file)
    {
        using var reader = new BinaryReader(File.OpenRead(file));
        return [.. Enumerable.Range(0, reader.ReadInt32())
            .Select(_ => new Output(reader.ReadString(), reader.ReadBytes(reader.ReadInt32())))];
    }

    void Write(string file, List<Output> outputs)
    {
        Directory.CreateDirectory(folder);
        // The draft has a name of its own and is moved into place only when complete, so builds
        // sharing the folder do not read half a file.
        var draft = $"{file}.{Guid.NewGuid():N}";
        using (var writer = new BinaryWriter(File.Create(draft)))
        {
            writer.Write(outputs.Count);
            foreach (var output in outputs)
            {
                writer.Write(output.Path);
                writer.Write(output.Bytes.Length);
                writer.Write(output.Bytes);
            }
        }

        File.Move(draft, file, overwrite: true);
    }
}
