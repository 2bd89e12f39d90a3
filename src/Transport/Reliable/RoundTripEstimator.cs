namespace LastBasement.Transport.Reliable;

/// <summary>
/// Smoothed round-trip time and its variation, as TCP's retransmission timer keeps them; the timeout is
/// their sum with four variations, clamped by the caller's floor and ceiling. In timestamp ticks. A timer resend
/// doubles the timeout of later packets too until a packet sent once is acknowledged, or a round trip that grew
/// past the timeout could never be measured again.
/// </summary>
internal sealed class RoundTripEstimator
{
    private const int MaxBackOff = 64;

    private double _srtt;
    private double _rttvar;
    private int _backOff = 1;

    public bool HasSample { get; private set; }

    public double Smoothed => _srtt;

    public void BackOff() => _backOff = Math.Min(_backOff * 2, MaxBackOff);

    public void Sample(long rtt)
    {
        _backOff = 1;
        if (!HasSample)
        {
            _srtt = rtt;
            _rttvar = rtt / 2.0;
            HasSample = true;
            return;
        }
        _rttvar = 0.75 * _rttvar + 0.25 * Math.Abs(_srtt - rtt);
        _srtt = 0.875 * _srtt + 0.125 * rtt;
    }

    public long Timeout(long initial, long floor, long ceiling)
    {
        var rto = (HasSample ? (long)(_srtt + 4 * _rttvar) : initial) * _backOff;
        return Math.Clamp(rto, floor, Math.Max(floor, ceiling));
    }
}
