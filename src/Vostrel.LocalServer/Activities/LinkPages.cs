/*
 * Builds small HTML pages in memory: each public method supplies a title and a body fragment, and
 * one shared template turns them into UTF-8 bytes with a matching content type.
 */
using System.Net;
using System.Text;
using Vostrel.LocalServer.Http;

namespace Vostrel.LocalServer.Activities;

/// <summary>The two pages that a player sees in the browser while linking.</summary>
internal static class LinkPages
{
    /// <summary>
    /// The address is encoded too, since it stands in a quoted attribute; the browser turns an
    /// encoded ampersand back before following the link.
    /// </summary>
    public static Content Consent(string username, string consentAddress) => Page(
        "Link your activities",
        $"""
        <p>Let Vostrel bring walks and runs from GPX files into the empire of <b>{WebUtility.HtmlEncode(username)}</b>?</p>
        <p><a href="{WebUtility.HtmlEncode(consentAddress)}">Authorise</a></p>
        """);

    public static Content Linked(string folder) => Page(
        "Linked",
        $"""
        <p>Put GPX files into <code>{WebUtility.HtmlEncode(folder)}</code> in the server's data folder, and go back to the game.
        Each file is offered once.</p>
        """);

    /// <summary>
    /// Title and body go in unencoded, so callers must encode the values they insert. With two
    /// dollar signs, only double braces insert; the single braces of the CSS stay text.
    /// </summary>
    private static Content Page(string title, string body) => new("text/html; charset=utf-8", Encoding.UTF8.GetBytes(
        $$"""
        <!DOCTYPE html>
        <html lang="en">
        <meta name="viewport" content="width=device-width, initial-scale=1">
        <title>{{title}}</title>
        <style>
        body { max-width: 26em; margin: 4em auto; padding: 0 1em; background: #F7EEDA; color: #33291F; font: 18px/1.5 sans-serif }
        a { display: inline-block; padding: .6em 1.6em; border-radius: .5em; background: #5FA845; color: white; text-decoration: none }
        </style>
        <h1>{{title}}</h1>
        {{body}}
        </html>
        """));
}
