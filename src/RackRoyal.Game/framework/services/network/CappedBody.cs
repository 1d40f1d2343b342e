using System.Buffers;

namespace Framework.Services;

/// <summary>Reads a body up to a cap, which a server's Content-Length may tell falsely, or not at all.</summary>
static class CappedBody
{
    const int FragmentSize = 1 << 20;

    /// <summary>Adds the body to the stream, in fragments, from the stream's position: what is there already counts too.</summary>
    /// <param name="take">Takes each fragment's bytes from what its owner allows, before the fragment is added.</param>
    /// <returns>
    /// False, once the whole would pass the cap, or a fragment is not allowed; what was added by then is the caller's to throw away.
    /// </returns>
    public static async Task<bool> CopyTo(
        HttpContent content, Stream target, long cap, Func<int, bool>? take, Action<long>? onFragment, CancellationToken cancel)
    {
        if (target.Position + content.Headers.ContentLength > cap)
            return false;

        await using var body = await content.ReadAsStreamAsync(cancel);
        var fragment = ArrayPool<byte>.Shared.Rent(FragmentSize);
        try
        {
            while (await body.ReadAsync(fragment.AsMemory(0, FragmentSize), cancel) is > 0 and var count)
            {
                if (target.Position + count > cap || take?.Invoke(count) == false)
                    return false;
                await target.WriteAsync(fragment.AsMemory(0, count), cancel);
                onFragment?.Invoke(target.Position);
            }

            return true;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(fragment);
        }
    }
}
