using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.RateLimiting;

namespace Stratum.Server;

/// <summary>
/// Holds back guessing of transfer ids, which are logins: the rate-limiting policy of the login
/// endpoint. A login counts as a guess when its id has no account, and whenever it asks for an
/// account to be made (whether one was made or one was there, it tells the caller which ids are
/// taken). At most <see cref="PerAddress"/> guesses count within <see cref="AddressWindow"/> from one
/// client address (an IPv6 client by its /64 network) and <see cref="Total"/> within
/// <see cref="TotalWindow"/> from everywhere; past either, every login is answered 429 with the
/// backend's error shape and a Retry-After, the right id included, so the answer says nothing about
/// the id. Guesses are counted in the database, so a restart forgets none; logins still running
/// count as guesses until they have been counted or have ended, so a burst sent at once cannot slip
/// past the count. The address is the connection's: behind a proxy every client shares the proxy's.
/// </summary>
public sealed class LoginGuard : IRateLimiterPolicy<string>
{
    public const string PolicyName = "login";
    public const int PerAddress = 5;
    public static readonly TimeSpan AddressWindow = TimeSpan.FromMinutes(1);
    public const int Total = 1000;
    public static readonly TimeSpan TotalWindow = TimeSpan.FromHours(1);

    readonly CloudStore store;
    readonly TimeProvider time;
    readonly object gate = new();
    readonly Dictionary<string, Running> running = new(StringComparer.Ordinal);
    readonly Running runningTotal = new();

    // Logins let in and not ended, and how many of those have been counted already. Which one ends
    // is not known, so an end takes a counted one first: a guess may be counted twice for a moment,
    // never not at all.
    sealed class Running
    {
        public int Open;
        public int Counted;
        public int Uncounted => Open - Counted;

        public void Leave()
        {
            Open--;
            if (Counted > 0) Counted--;
        }
    }

    public LoginGuard(CloudStore store, TimeProvider time)
    {
        this.store = store;
        this.time = time;
    }

    public RateLimitPartition<string> GetPartition(HttpContext httpContext) =>
        RateLimitPartition.Get(AddressOf(httpContext), address => new AddressLimiter(this, address));

    public Func<OnRejectedContext, CancellationToken, ValueTask>? OnRejected => Refuse;

    /// <summary>Counts the login of <paramref name="context"/>, which the guard let in, as a guess.</summary>
    public void CountGuess(HttpContext context)
    {
        var address = AddressOf(context);
        lock (gate)
        {
            store.RecordGuess(address, TotalWindow);
            if (running.TryGetValue(address, out var mine) && mine.Uncounted > 0) mine.Counted++;
            if (runningTotal.Uncounted > 0) runningTotal.Counted++;
        }
    }

    /// <summary>The address guesses are counted by: an IPv4 address, or the /64 network of an IPv6 one.</summary>
    public static string AddressOf(HttpContext context)
    {
        var ip = context.Connection.RemoteIpAddress;
        if (ip == null) return "unknown";
        if (ip.IsIPv4MappedToIPv6) ip = ip.MapToIPv4();
        if (ip.AddressFamily != AddressFamily.InterNetworkV6) return ip.ToString();
        var bytes = ip.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes) + "/64";
    }

    // Lets a login in while the guesses counted and the logins running uncounted stay under both limits.
    RateLimitLease Enter(AddressLimiter limiter, int permits)
    {
        lock (gate)
        {
            var now = time.GetUtcNow();
            int mine = running.TryGetValue(limiter.Address, out var flight) ? flight.Uncounted : 0;
            var (counted, oldest) = store.CountGuesses(limiter.Address, AddressWindow);
            if (counted + mine >= PerAddress) return Refused(counted >= PerAddress ? oldest + AddressWindow - now : TimeSpan.Zero);
            var (all, oldestAll) = store.CountGuesses(null, TotalWindow);
            if (all + runningTotal.Uncounted >= Total) return Refused(all >= Total ? oldestAll + TotalWindow - now : TimeSpan.Zero);
            if (permits == 0) return Entered.Probe;
            if (flight == null) running[limiter.Address] = flight = new Running();
            flight.Open++;
            runningTotal.Open++;
            return new Entered(limiter);
        }
    }

    void Leave(AddressLimiter limiter)
    {
        lock (gate)
        {
            runningTotal.Leave();
            var flight = running[limiter.Address];
            flight.Leave();
            if (flight.Open > 0) return;
            running.Remove(limiter.Address);
            limiter.IdleSince = time.GetTimestamp();
        }
    }

    bool IsRunning(string address)
    {
        lock (gate) return running.ContainsKey(address);
    }

    static RateLimitLease Refused(TimeSpan wait) => new RefusedLease(TimeSpan.FromSeconds(Math.Max(1, Math.Ceiling(wait.TotalSeconds))));

    static async ValueTask Refuse(OnRejectedContext context, CancellationToken cancellation)
    {
        var wait = context.Lease.TryGetMetadata(MetadataName.RetryAfter, out var retry) ? retry : TotalWindow;
        var seconds = ((long)wait.TotalSeconds).ToString(CultureInfo.InvariantCulture);
        context.HttpContext.Response.Headers.RetryAfter = seconds;
        await BackendEndpoints.Error(StatusCodes.Status429TooManyRequests, BackendEndpoints.TooManyGuesses, "TooManyRequests",
            $"Too many logins without an account; try again in {seconds} seconds.").ExecuteAsync(context.HttpContext).ConfigureAwait(false);
    }

    // One per client address; what it counts lives in the guard and the database, so the
    // partitioned limiter may drop it while idle and make it anew.
    sealed class AddressLimiter(LoginGuard guard, string address) : RateLimiter
    {
        public string Address { get; } = address;
        public long IdleSince = guard.time.GetTimestamp();

        public override TimeSpan? IdleDuration => guard.IsRunning(Address) ? null : guard.time.GetElapsedTime(IdleSince);

        public override RateLimiterStatistics? GetStatistics() => null;

        protected override RateLimitLease AttemptAcquireCore(int permitCount) => guard.Enter(this, permitCount);

        protected override ValueTask<RateLimitLease> AcquireAsyncCore(int permitCount, CancellationToken cancellationToken) =>
            ValueTask.FromResult(guard.Enter(this, permitCount));

        public void Release() => guard.Leave(this);
    }

    sealed class Entered(AddressLimiter? limiter) : RateLimitLease
    {
        public static readonly Entered Probe = new(null);
        bool left;

        public override bool IsAcquired => true;

        public override IEnumerable<string> MetadataNames => Array.Empty<string>();

        public override bool TryGetMetadata(string metadataName, out object? metadata)
        {
            metadata = null;
            return false;
        }

        protected override void Dispose(bool disposing)
        {
            if (left || limiter == null) return;
            left = true;
            limiter.Release();
        }
    }

    sealed class RefusedLease(TimeSpan retryAfter) : RateLimitLease
    {
        public override bool IsAcquired => false;

        public override IEnumerable<string> MetadataNames => new[] { MetadataName.RetryAfter.Name };

        public override bool TryGetMetadata(string metadataName, out object? metadata)
        {
            metadata = metadataName == MetadataName.RetryAfter.Name ? retryAfter : null;
            return metadata != null;
        }
    }
}
