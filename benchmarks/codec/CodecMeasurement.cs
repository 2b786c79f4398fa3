/*
 * Compares BinaryCodec.UnpackMsg on a framed SellItem reply with a plain protobuf parse of the
 * same reply's body. Both inputs are built before any timing, so serialising them is not counted.
 * Microseconds times each call, and only the ratio of the two has an aim.
 */
using aot.service;
using Google.Protobuf;
using Lanfan.LocalServer;
using Messages.Down;

namespace Lanfan.Benchmarks;

/// <summary>What the frame costs on top of its body: unpacking a typical reply against the bare parse.</summary>
public sealed class CodecMeasurement : Measurement
{
    /// <summary>
    /// A bare parse of 2 µs would allow 3 µs for unpacking.
    /// </summary>
    private const double MostRatio = 1.5;

    /// <summary>One frame is too quick for the stopwatch.</summary>
    private const int Batch = 200;

    private const int Items = 8;

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        var items = Enumerable.Range(1, Items).Select(n => new Item { Id = (ulong)n, ConfigId = 1000 + n, Count = n });
        var reply = new SellItem
        {
            HoldUpdate = new HoldUpdate
            {
                UpdateItem = { items },
                Currency = new Currency { Silver = 1_250_000, Gold = 3200, Diamond = 80 },
                TradeExp = 4100,
                TradeLevel = 12,
            },
        };
        var body = reply.ToByteArray();
        var frame = DownFrame.Write(reply, callId: 7);
        var codec = new BinaryCodec();

        var parse = Microseconds(() => SellItem.Parser.ParseFrom(body.AsSpan()));
        var unpack = Microseconds(() => codec.UnpackMsg(frame));
        return [new("codec.unpack_us", unpack), new("codec.unpack_ratio", unpack / parse, Aim: MostRatio)];
    }

    private static double Microseconds(Action work)
    {
        var cost = Cost.Of(() =>
        {
            for (var i = 0; i < Batch; i++)
                work();
        });
        // Turns a batch's milliseconds into microseconds a call: 0.4 ms for 200 calls gives 2 µs.
        return cost.Milliseconds * 1000 / Batch;
    }
}
