/*
 * Checks that WebAddress resolves references and cuts out the query as plain text, leaving escapes
 * such as %7E and %2F as they were written.
 */
namespace Ropeburn.Platform.Tests.Core;

/// <summary>
/// Dot segments are removed when a reference is merged with the base: "../../../g" climbs above the
/// root, and the surplus step is dropped to give "/g". A reference with its own scheme comes back
/// untouched, dots and capitals included.
/// </summary>
public class WebAddressTests
{
    // The worked examples of relative references, against "http://a/b/c/d;p?q", and escapes that must survive.
    [Theory]
    [InlineData("g:h", "g:h")]
    [InlineData("g", "http://a/b/c/g")]
    [InlineData("./g", "http://a/b/c/g")]
    [InlineData("g/", "http://a/b/c/g/")]
    [InlineData("/g", "http://a/g")]
    [InlineData("//g", "http://g")]
    [InlineData("?y", "http://a/b/c/d;p?y")]
    [InlineData("g?y#s", "http://a/b/c/g?y#s")]
    [InlineData("#s", "http://a/b/c/d;p?q#s")]
    [InlineData("", "http://a/b/c/d;p?q")]
    [InlineData(".", "http://a/b/c/")]
    [InlineData("..", "http://a/b/")]
    [InlineData("../..", "http://a/")]
    [InlineData("../../../g", "http://a/g")]
    [InlineData("/./g", "http://a/g")]
    [InlineData("g.", "http://a/b/c/g.")]
    [InlineData("./g/.", "http://a/b/c/g/")]
    [InlineData("g/../h", "http://a/b/c/h")]
    [InlineData("%7Eu/x%20y?a=%2F", "http://a/b/c/%7Eu/x%20y?a=%2F")]
    [InlineData("https://E.test/P/../%7E", "https://E.test/P/../%7E")]
    public void A_reference_resolves_against_its_base_and_keeps_its_escapes(string reference, string expected) =>
        Assert.Equal(expected, WebAddress.Resolve("http://a/b/c/d;p?q", reference));

    /// <summary>
    /// The result includes the question mark, so a bare "?" differs from no query at all. A
    /// question mark after "#" belongs to the fragment and gives an empty result.
    /// </summary>
    [Theory]
    [InlineData("https://x.test/p?id=a%20b#f", "?id=a%20b")]
    [InlineData("https://x.test/p?", "?")]
    [InlineData("https://x.test/p#?no", "")]
    public void The_query_part_is_the_text_after_the_question_mark(string address, string query) => Assert.Equal(query, WebAddress.QueryPart(address));
}
