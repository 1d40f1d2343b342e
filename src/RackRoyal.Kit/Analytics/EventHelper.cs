/*
 * Appends events to a journal and keeps the user's properties as one JSON object under a single
 * key, beside the account and visitor ids. Each change to the properties goes through Edit, which
 * loads the object, alters it and saves it whole. Only the common members are held in memory.
 */
namespace RackRoyal.Kit.Analytics;

/// <summary>Records analytics events in a journal, and the user's properties in a file beside it.</summary>
sealed class EventHelper(Journal events, KeyValueFile user)
{
    const string PropertiesKey = "properties";
    const string AccountKey = "accountId";
    const string VisitorKey = "visitorId";

    /// <summary>Members that every event of this run ends with.</summary>
    JsonObject _common = [];

    /// <summary>
    /// An edit that changes nothing still saves, so the properties are stored from the start, empty
    /// if there were none.
    /// </summary>
    public void Init() => Edit(_ => { });

    public void LogEvent(string name, string json)
    {
        var payload = Payload.Parse(json);
        // The event's own member wins over a common one of the same name. The copy is needed
        // because a JSON node can have only one parent, and _common keeps the first.
        foreach (var (key, value) in _common)
            payload.TryAdd(key, value?.DeepClone());
        events.Append(new() { ["name"] = name, ["payload"] = payload });
    }

    public void SetEventUserProperty(string json) => _common = Payload.Parse(json);

    public void Login(string userId) => user.Save(AccountKey, userId);

    public void Logout() => user.Delete(AccountKey);

    public void Identify(string userId) => user.Save(VisitorKey, userId);

    public void user_set(string json) => Merge(json, (_, value) => value);

    public void user_setOnce(string json) => Merge(json, (stored, value) => stored ?? value);

    /// <summary>
    /// A missing value adds no items and a single value counts as one, so a stored 1 with [2, 3]
    /// becomes [1, 2, 3].
    /// </summary>
    public void user_append(string json) => Merge(json, (stored, value) => new JsonArray([.. ItemsOf(stored), .. ItemsOf(value)]));

    /// <summary>
    /// A property that is missing or holds no number counts from 0.
    /// </summary>
    public void user_add(string key, float amount) => Edit(properties =>
        properties[key] = Sum(properties[key] is JsonValue stored && stored.TryGetValue(out decimal number) ? number : 0, (decimal)amount));

    public void user_unset(params string[] keys) => Edit(properties => Array.ForEach(keys, key => properties.Remove(key)));

    public void user_delete() => Edit(properties => properties.Clear());

    // A total at the end of the numbers stays there, where a plain sum would throw at every later count.
    static decimal Sum(decimal total, decimal amount)
    {
        try
        {
            return total + amount;
        }
        catch (OverflowException)
        {
            // Only terms of the same sign can overflow, so the amount alone tells which end was
            // passed.
            return amount > 0 ? decimal.MaxValue : decimal.MinValue;
        }
    }

    static IEnumerable<JsonNode?> ItemsOf(JsonNode? node) => node switch
    {
        null => [],
        JsonArray items => items.Select(item => item?.DeepClone()),
        _ => [node],
    };

    /// <summary>
    /// Hands combine copies without a parent, so that its result can be placed in the properties. A
    /// stored JSON null looks the same to it as a missing property.
    /// </summary>
    void Merge(string json, Func<JsonNode?, JsonNode?, JsonNode?> combine) => Edit(properties =>
    {
        foreach (var (key, value) in Payload.Parse(json))
            properties[key] = combine(properties[key]?.DeepClone(), value?.DeepClone());
    });

    void Edit(Action<JsonObject> change)
    {
        var properties = user.Load<JsonObject>(PropertiesKey, []);
        change(properties);
        user.Save(PropertiesKey, properties);
    }
}
